namespace Coilclash.Engine.Tests.UI;

/// <summary>Runs a callback in Update, to look at what game code sees there.</summary>
public sealed class UpdateProbe : Behaviour
{
    public Action? OnUpdate;

    protected override void Update() => OnUpdate?.Invoke();
}

namespace Coilclash.Engine.Tests.Tweening;

/// <summary>Runs a piece of test code once, in the first Update or the first LateUpdate it gets.</summary>
public sealed class TweenStarter : Behaviour
{
    public Action? InUpdate;
    public Action? InLateUpdate;

    protected override void Update()
    {
        var action = InUpdate;
        InUpdate = null;
        action?.Invoke();
    }

    protected override void LateUpdate()
    {
        var action = InLateUpdate;
        InLateUpdate = null;
        action?.Invoke();
    }
}

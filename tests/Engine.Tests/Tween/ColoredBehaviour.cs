namespace Coilclash.Engine.Tests.Tweening;

/// <summary>A coloured component, so that a colour tween has a target the engine can destroy.</summary>
public sealed class ColoredBehaviour : Behaviour, IColored
{
    public Color color { get; set; } = Color.white;
}

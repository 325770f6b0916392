namespace Coilclash.Engine.Tests.Tweening;

/// <summary>The smallest coloured thing: a colour and nothing else.</summary>
public sealed class TestColored : IColored
{
    public Color color { get; set; } = Color.white;
}

namespace Coilclash.Engine;

/// <summary>The kinds of light. The scene is lit by one directional light; the other kinds are ignored when drawing.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The colours of one dragon: its scales (also the colour of its name above the head), the lighter
/// belly and snout, and the accent of its horns, spines and claws.
/// </summary>
internal readonly record struct DragonScheme(string Name, Color Main, Color Belly, Color Accent)
{
    /// <summary>The outline of a dragon's parts before the game colours an enemy's outline by its length.</summary>
    public Color Outline => Shapes.Darker(Main, 0.65f);

    /// <summary>A scheme whose belly is a lighter tint of the main colour.</summary>
    public static DragonScheme Of(string name, Color main, Color accent) => new(name, main, Shapes.Lighter(main, 0.55f), accent);
}

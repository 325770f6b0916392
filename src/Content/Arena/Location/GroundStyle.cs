namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The colours of one level's floor: the main colour, the darker rim at the foot of the wall, and
/// the two colours of the patches that break up the large flat area.
/// </summary>
internal readonly record struct GroundStyle(string Name, Color Main, Color Rim, Color LightPatch, Color DarkPatch)
{
    /// <summary>A style whose rim and patches are shades of the main colour.</summary>
    public static GroundStyle Shaded(string name, Color main)
        => new(name, main, Shapes.Darker(main, 0.18f), Shapes.Lighter(main, 0.12f), Shapes.Darker(main, 0.09f));
}

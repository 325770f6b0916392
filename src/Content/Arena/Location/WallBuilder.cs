using Modules.Coilclash.Data;
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena.Location;

/// <summary>
/// One segment of the wall ring: a stone block on a plinth under a rounded cap, 1 unit wide in x at
/// scale 1, about 2.5 high and 1.5 deep, outlined in a warm red with a glowing orange strip along
/// its foot, so that the ring reads as a danger on every floor. The game stretches x to the segment width and turns the
/// segment to face the arena centre, so every part runs the full width and nothing round stands
/// across it (a round shape would stretch into an oval).
/// </summary>
internal static class WallBuilder
{
    public const float Height = 2.5f;
    public const float Depth = 1.5f;

    /// <summary>Wall stones to go with the level floors: grey stone, sandstone, ice and basalt.</summary>
    public static readonly (string Name, Color Stone)[] Styles =
    [
        ("Stone", new Color(0.7f, 0.68f, 0.66f)),
        ("Sandstone", new Color(0.86f, 0.7f, 0.5f)),
        ("Ice", new Color(0.72f, 0.88f, 0.98f)),
        ("Basalt", new Color(0.36f, 0.34f, 0.38f)),
    ];

    /// <summary>The warm edge of every wall: its outline and the band at its foot.</summary>
    public static readonly Color Danger = new(1f, 0.32f, 0.12f);

    public static readonly Color DangerGlow = new(1f, 0.55f, 0.2f);

    public static WallTemplate Create(string name, Color stone)
    {
        var root = GameObject.CreateTemplate($"Wall{name}");
        var template = root.AddComponent<WallTemplate>();
        var transform = root.transform;
        var outline = Danger;
        // A glowing strip along the foot, standing just proud of the plinth on both faces.
        Shapes.Outlined(transform, "Danger band", PrimitiveMesh.Cube, DangerGlow, outline, new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.4f, Depth + 0.36f));
        const float plinth = 0.35f, cap = Depth * 0.5f, block = Height - plinth - cap;
        Shapes.Outlined(transform, "Plinth", PrimitiveMesh.Cube, Shapes.Darker(stone, 0.2f), outline,
            new Vector3(0f, plinth * 0.5f, 0f), new Vector3(1f, plinth, Depth + 0.2f));
        Shapes.Outlined(transform, "Block", PrimitiveMesh.Cube, stone, outline,
            new Vector3(0f, plinth + block * 0.5f, 0f), new Vector3(1f, block, Depth));
        // The cylinder lies along x: its axis of length 2 × 0.5 is turned from y onto x.
        Shapes.Outlined(transform, "Cap", PrimitiveMesh.Cylinder, Shapes.Lighter(stone, 0.15f), outline,
            new Vector3(0f, plinth + block, 0f), new Vector3(Depth, 0.5f, Depth), Quaternion.Euler(0f, 0f, 90f));
        // The block's footprint, which stretches with the segment; on the obstacle layer, so that
        // clever enemies see the ring coming and swerve.
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, Height, Depth);
        box.center = new Vector3(0f, Height * 0.5f, 0f);
        Shapes.SetLayer(root, ArenaLayers.Obstacles);
        return template;
    }
}

using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The parts that follow a dragon's head, each facing +z and resting on the ground at scale 1: the
/// legs (a segment on two stubby feet), a body segment (a ball with a spine on its back) and the
/// tail (a cone tapering backwards). Every part is outlined; the game recolours an enemy's outlines.
/// </summary>
internal static class DragonBodyBuilder
{
    /// <summary>Height of a segment's centre: a ball of diameter 1 standing on the ground.</summary>
    public const float Centre = 0.5f;

    public static DragonBodyTemplate Legs(DragonScheme scheme)
    {
        var (template, part) = Create($"{scheme.Name}Legs");
        var outline = scheme.Outline;
        var foot = Shapes.Darker(scheme.Main, 0.25f);
        template._viewRenderers =
        [
            Segment(part, scheme),
            Shapes.Outlined(part, "Foot L", PrimitiveMesh.Capsule, foot, outline, new Vector3(-0.45f, 0.2f, 0.05f), new Vector3(0.32f, 0.2f, 0.42f)),
            Shapes.Outlined(part, "Foot R", PrimitiveMesh.Capsule, foot, outline, new Vector3(0.45f, 0.2f, 0.05f), new Vector3(0.32f, 0.2f, 0.42f)),
        ];
        DragonColliders.AddSegment(template);
        return template;
    }

    public static DragonBodyTemplate Body(DragonScheme scheme)
    {
        var (template, part) = Create($"{scheme.Name}Body");
        template._viewRenderers = [Segment(part, scheme), Spine(part, scheme, 0f, 0.22f)];
        DragonColliders.AddSegment(template);
        return template;
    }

    public static DragonBodyTemplate Tail(DragonScheme scheme)
    {
        var (template, part) = Create($"{scheme.Name}Tail");
        // The cone's tip turned from +y onto −z: it tapers away behind the dragon.
        var tailCentre = new Vector3(0f, 0.4f, -0.35f);
        var tailScale = new Vector3(0.8f, 0.6f, 0.7f);
        var tail = Shapes.Outlined(part, "Tail", PrimitiveMesh.Cone, scheme.Main, scheme.Outline,
            tailCentre, tailScale, Quaternion.Euler(-90f, 0f, 0f));
        template._viewRenderers = [tail, Spine(part, scheme, -0.25f, 0.16f)];
        // The cone is 2 long along its own y (now −z) and 1 across at its base, before its scale.
        DragonColliders.AddTail(template, tailCentre, 2f * tailScale.Y, 0.5f * tailScale.X);
        return template;
    }

    static (DragonBodyTemplate template, Transform part) Create(string name)
    {
        var root = GameObject.CreateTemplate(name);
        return (root.AddComponent<DragonBodyTemplate>(), root.transform);
    }

    static MeshRenderer Segment(Transform part, DragonScheme scheme)
        => Shapes.Outlined(part, "Segment", PrimitiveMesh.Sphere, scheme.Main, scheme.Outline, new Vector3(0f, Centre, 0f), Vector3.One);

    // A spine on the back, leaning back a little as if swept by the wind.
    static MeshRenderer Spine(Transform part, DragonScheme scheme, float z, float size)
        => Shapes.Outlined(part, "Spine", PrimitiveMesh.Cone, scheme.Accent, scheme.Outline,
            new Vector3(0f, 0.95f + (size - 0.22f), z), new Vector3(size, size, size * 1.4f), Quaternion.Euler(-25f, 0f, 0f));
}

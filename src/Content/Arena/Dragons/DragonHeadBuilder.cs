using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// A dragon's head, facing +z and resting on the ground at scale 1: a round skull in the scheme's
/// colour, a pale snout, two eyes and two small horns, with the effects the game plays on it and
/// the floating name label. The skull is the first view renderer, because the game reads the
/// dragon's name colour from it.
/// </summary>
internal static class DragonHeadBuilder
{
    /// <summary>Height of the skull's centre above the head's origin.</summary>
    public const float Centre = 0.6f;

    public static DragonHeadTemplate Create(DragonScheme scheme)
    {
        var root = GameObject.CreateTemplate($"{scheme.Name}Head");
        var template = root.AddComponent<DragonHeadTemplate>();
        var head = root.transform;
        var outline = scheme.Outline;

        var skull = Shapes.Outlined(head, "Skull", PrimitiveMesh.Sphere, scheme.Main, outline,
            new Vector3(0f, Centre, 0f), new Vector3(1.25f, 1.1f, 1.25f));
        // The cone's tip turned from +y onto +z; its local z (the base's height) then stands upright.
        var snout = Shapes.Outlined(head, "Snout", PrimitiveMesh.Cone, scheme.Belly, outline,
            new Vector3(0f, Centre - 0.12f, 0.85f), new Vector3(0.72f, 0.4f, 0.52f), Quaternion.Euler(90f, 0f, 0f));
        var leftHorn = Horn(head, "Horn L", -1f, scheme, outline);
        var rightHorn = Horn(head, "Horn R", 1f, scheme, outline);
        Eye(head, "Eye L", -1f);
        Eye(head, "Eye R", 1f);

        // The eyes are left out: the game recolours the outlines of these renderers, and eyes ringed in red would look odd.
        template._viewRenderers = [skull, snout, leftHorn, rightHorn];
        DragonEffects.AddTo(template, scheme);
        NameLabelBuilder.AddTo(template);
        DragonColliders.AddTo(template);
        return template;
    }

    // Horns lean back over the skull, so that they read as horns from the camera behind and above.
    static MeshRenderer Horn(Transform head, string name, float side, DragonScheme scheme, Color outline)
        => Shapes.Outlined(head, name, PrimitiveMesh.Cone, scheme.Accent, outline,
            new Vector3(0.3f * side, Centre + 0.58f, -0.2f), new Vector3(0.22f, 0.26f, 0.22f), Quaternion.Euler(-40f, 0f, 15f * -side));

    static void Eye(Transform head, string name, float side)
    {
        var eye = Shapes.Solid(head, name, PrimitiveMesh.Sphere, Color.white, new Vector3(0.3f * side, Centre + 0.26f, 0.42f), new Vector3(0.34f, 0.34f, 0.34f));
        Shapes.Solid(eye.transform, "Pupil", PrimitiveMesh.Sphere, new Color(0.08f, 0.07f, 0.1f), new Vector3(0f, 0.05f, 0.32f), new Vector3(0.55f, 0.55f, 0.55f));
    }
}

using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena.Location;

/// <summary>
/// An obstacle template: the root holds the view (the visible parts, which the game shrinks when the
/// obstacle breaks) and a puff of dust played at that moment. Everything is on the obstacle layer,
/// which the enemies' rays look for. The length that breaks it comes from the configuration
/// (<see cref="ArenaContent.Tune"/>).
/// </summary>
internal static class ObstacleBuilder
{
    public static ObstacleTemplate Create(ObstacleKind kind)
    {
        var root = GameObject.CreateTemplate(kind.Name);
        var template = root.AddComponent<ObstacleTemplate>();
        var view = new GameObject("View", root.transform).transform;
        kind.BuildView(view);

        template._view = view;
        template._viewRenderers = [.. view.gameObject.GetComponentsInChildren<MeshRenderer>()];
        template._puffVFX = Puff(root.transform, kind);
        Shapes.SetLayer(root, PhysicsLayers.Obstacles);
        return template;
    }

    // Dust and splinters thrown out low around the broken obstacle; bigger obstacles throw more, wider.
    static ParticleSystem Puff(Transform root, ObstacleKind kind)
    {
        float size = kind.PuffScale;
        var puff = Particles.Burst(root, "Puff", new Vector3(0f, 0.6f * size, 0f), (int)(20 * size), (int)(28 * size));
        puff.shape = ParticleShape.Sphere;
        puff.shapeRadius = 0.6f * size;
        puff.drag = 2.5f;
        puff.gravityModifier = 0.2f;
        puff.simulationSpace = ParticleSystemSimulationSpace.World;
        Particles.Colors(puff, new Color(0.62f, 0.58f, 0.55f), new Color(0.6f, 0.44f, 0.3f));
        Particles.Ranges(puff, (0.5f, 0.9f), (3f * size, 6f * size), (0.6f * size, 1.1f * size));
        Particles.SizeTo(puff, 1.6f);
        return puff;
    }
}

/*
 * Builds location templates for tests to spawn, setting the fields and child objects by hand. Each
 * call makes a new, independent template, so a test may change what it gets back without affecting
 * another.
 */
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Game.Tests.arena.location;

/// <summary>Arena templates built in code: a wall slab, an obstacle with a view, a puff and outlined renderers, a decor item with its model under the root.</summary>
public static class LocationTemplates
{
    public static WallTemplate Wall()
    {
        var root = GameObject.CreateTemplate("Wall");
        root.transform.localScale = new Vector3(1f, 4f, 0.5f);
        return root.AddComponent<WallTemplate>();
    }

    public static ObstacleTemplate Obstacle(int destroyThreshold = 5, float height = 0f, int renderers = 2)
    {
        var root = GameObject.CreateTemplate("Rock");
        // The height sits on the template's root; spawning at an explicit position replaces it.
        root.transform.position = new Vector3(0f, height, 0f);
        var template = root.AddComponent<ObstacleTemplate>();
        var view = new GameObject("View", root.transform);
        template._destroyThreshold = destroyThreshold;
        template._view = view.transform;
        var puff = new GameObject("Puff", root.transform).AddComponent<ParticleSystem>();
        // Keeps the puff from starting by itself, so a playing puff means something played it.
        puff.playOnAwake = false;
        template._puffVFX = puff;
        // The list is set before the loop fills it, so zero renderers gives an empty list, not
        // null.
        template._viewRenderers = [];
        for (int i = 0; i < renderers; i++)
        {
            var renderer = new GameObject($"Stone{i}", view.transform).AddComponent<MeshRenderer>();
            // Every renderer gets two new materials of its own; the default two renderers, Stone0
            // and Stone1, hold four in all.
            renderer.sharedMaterials = [new Material(Color.white, "Stone"), new Material(Color.black, "Moss")];
            template._viewRenderers.Add(renderer);
        }
        return template;
    }

    public static GroundDecorTemplate Decor(Vector3 modelScale)
    {
        var root = GameObject.CreateTemplate("Flower");
        // Only the child is scaled, so code reading the root's scale won't see modelScale.
        new GameObject("Model", root.transform).transform.localScale = modelScale;
        return root.AddComponent<GroundDecorTemplate>();
    }

    public static GroundTemplate Ground()
    {
        var root = GameObject.CreateTemplate("Ground");
        root.transform.localScale = new Vector3(1f, 0.3f, 1f);
        return root.AddComponent<GroundTemplate>();
    }
}

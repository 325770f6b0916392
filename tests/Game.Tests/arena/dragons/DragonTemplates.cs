using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Game.Tests.arena.dragons;

/// <summary>
/// Dragon templates built in code: a head with two coloured renderers, every effect, and a name
/// label with a flag on a holder object of their own; a body part with one renderer.
/// </summary>
public static class DragonTemplates
{
    public static readonly Color BodyColor = new(0.8f, 0.3f, 0.1f);
    public static readonly Color OtherColor = new(0.1f, 0.9f, 0.2f);

    public static DragonHeadTemplate Head(string name = "Head")
    {
        var root = GameObject.CreateTemplate(name);
        var head = root.AddComponent<DragonHeadTemplate>();
        head._viewRenderers = [Renderer(root, "Skull", BodyColor), Renderer(root, "Jaw", OtherColor)];
        head._speedVFX = Effect(root, "Speed");
        head._speedPowerUpVFX = [Effect(root, "SpeedTrailLeft"), Effect(root, "SpeedTrailRight")];
        head._shieldVFX = Effect(root, "Shield");
        head._shieldPowerUpVFX = Effect(root, "ShieldAura");
        head._pointVFX = Effect(root, "Point");
        head._pointPowerUpVFX = Effect(root, "PointAura");
        head._winVFX = Effect(root, "Win");
        var holder = new GameObject("LabelHolder", root.transform);
        head._nameLabel = new GameObject("Name", holder.transform).AddComponent<Text>();
        head._countryImage = new GameObject("Flag", holder.transform).AddComponent<Image>();
        return head;
    }

    public static DragonBodyTemplate Body(string name = "Segment")
    {
        var root = GameObject.CreateTemplate(name);
        var body = root.AddComponent<DragonBodyTemplate>();
        body._viewRenderers = [Renderer(root, "Scales", BodyColor)];
        return body;
    }

    public static MeshRenderer Renderer(GameObject root, string name, Color color)
    {
        var renderer = new GameObject(name, root.transform).AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(color, name);
        return renderer;
    }

    /// <summary>An effect on an object of its own under <paramref name="root"/>.</summary>
    public static ParticleSystem Effect(GameObject root, string name) => new GameObject(name, root.transform).AddComponent<ParticleSystem>();
}

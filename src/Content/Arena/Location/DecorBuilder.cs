using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena.Location;

/// <summary>A decor template: the root, and one model object under it, which is the child the game scales.</summary>
internal static class DecorBuilder
{
    public static GroundDecorTemplate Create(string name, Action<Transform> buildModel)
    {
        var root = GameObject.CreateTemplate(name);
        var template = root.AddComponent<GroundDecorTemplate>();
        buildModel(new GameObject("Model", root.transform).transform);
        return template;
    }
}

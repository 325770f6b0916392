namespace Coilclash.TestSupport;

/// <summary>Scene objects with a collider, for tests that put shapes in the physics world.</summary>
public static class SceneColliders
{
    /// <summary>An object at <paramref name="position"/> with a sphere collider on <paramref name="layer"/>, under <paramref name="parent"/> if given.</summary>
    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }
}

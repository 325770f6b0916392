/*
 * Checks TryGetComponentInParent, which searches the object itself first, then its ancestors from
 * the nearest up, and reports a miss as false with a null result. The main test builds a chain of
 * three objects and uses the Marker labels to tell which of them answered. The others cover a null
 * object, a destroyed object and a search by base type.
 */
namespace Coilclash.Game.Tests.bridge.utils;

public class GameObjectExtensionsTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class Marker : Behaviour
    {
        public string Label = "";
    }

    [Theory]
    [InlineData(true, true, "self")]
    [InlineData(false, true, "grandparent")]
    [InlineData(true, false, "self")]
    [InlineData(false, false, null)]
    public void TryGetComponentInParent_Should_prefer_the_object_then_the_nearest_ancestor(bool onSelf, bool onGrandparent, string? expected)
    {
        var grandparent = new GameObject("grandparent");
        // The parent never gets a Marker, so a hit on the grandparent shows that the search goes
        // on past an ancestor without one.
        var parent = new GameObject("parent", grandparent.transform);
        var self = new GameObject("self", parent.transform);
        if (onGrandparent) grandparent.AddComponent<Marker>().Label = "grandparent";
        if (onSelf) self.AddComponent<Marker>().Label = "self";

        bool found = self.TryGetComponentInParent<Marker>(out var marker);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, marker?.Label);
    }

    [Fact]
    public void TryGetComponentInParent_Should_fail_for_a_missing_or_destroyed_object()
    {
        var destroyed = new GameObject("gone");
        // The component is present before the object is destroyed, so the miss below comes from
        // the destruction and not from a lacking component.
        destroyed.AddComponent<Marker>();
        EngineObject.DestroyImmediate(destroyed);

        Assert.False(((GameObject?)null).TryGetComponentInParent<Marker>(out var none));
        Assert.Null(none);
        Assert.False(destroyed.TryGetComponentInParent<Marker>(out var stillNone));
        Assert.Null(stillNone);
    }

    [Fact]
    public void TryGetComponentInParent_Should_find_a_component_by_a_base_type()
    {
        var parent = new GameObject("parent");
        var camera = parent.AddComponent<Camera>();
        var child = new GameObject("child", parent.transform);

        // The search asks for Behaviour while the parent holds a Camera, so the match must accept
        // derived types.
        Assert.True(child.TryGetComponentInParent<Behaviour>(out var found));
        Assert.Same(camera, found);
    }
}

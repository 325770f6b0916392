/*
 * Runs two games at once and checks that camera activation numbers and the structure version move
 * only with work done in their own engine. New objects belong to the current engine: the game made
 * last, unless MakeCurrent switches to another for a scope.
 */
namespace Coilclash.Engine.Tests.Core;

/// <summary>What one engine counts is its own: another engine's work never moves it.</summary>
public sealed class EnginesSideBySideTests
{
    static VirtualCam EnableCamera(string name) => new GameObject(name).AddComponent<VirtualCam>();

    [Fact]
    public void Camera_enables_are_ordered_within_each_engine()
    {
        using var first = new TestGame();
        VirtualCam early;
        using (first.Context.MakeCurrent()) early = EnableCamera("early");

        using var second = new TestGame();
        var others = Enumerable.Range(0, 3).Select(i => EnableCamera($"other {i}")).ToArray();

        VirtualCam late;
        using (first.Context.MakeCurrent()) late = EnableCamera("late");

        // Three cameras were enabled in the second engine between these two. A counter shared by
        // both would give 1 and 5.
        Assert.Equal([1L, 2L], [early.ActivationOrder, late.ActivationOrder]);
        Assert.Equal([1L, 2L, 3L], others.Select(c => c.ActivationOrder));
    }

    [Fact]
    public void A_change_of_make_up_counts_in_its_own_engine_only()
    {
        using var first = new TestGame();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var collider = child.AddComponent<SphereCollider>();
        // Asked before the body exists, so the last assert fails if this null answer outlives the
        // change.
        Assert.Null(collider.attachedRigidbody);
        int before = SceneStructure.Version;

        using (var second = new TestGame())
        {
            new GameObject("elsewhere").AddComponent<Rigidbody>();
            Assert.Equal(before, first.Context.StructureVersion);
        }

        var body = parent.AddComponent<Rigidbody>();
        // With the second game disposed, the static Version reads the first engine again.
        Assert.NotEqual(before, SceneStructure.Version);
        Assert.Same(body, collider.attachedRigidbody);
    }
}

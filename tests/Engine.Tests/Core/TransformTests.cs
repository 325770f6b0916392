/*
 * Checks the transform hierarchy: how local and world poses combine, what reparenting keeps, how
 * cached values follow changes further up, and which parents are refused. The tests build small
 * trees in a fresh TestGame, set poses and compare the world values read back, mostly through
 * AssertClose because rotations and scales leave rounding errors.
 */
namespace Coilclash.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Compares by distance, so the tolerance covers the combined error of the three axes.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_Should_compose_parent_position_rotation_and_scale()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(0f, 0f, 1f);

        // One unit forward of a parent turned right and scaled by 2 lies 2 units along +x.
        AssertClose(new Vector3(12f, 0f, 0f), child.position);
        AssertClose(Vector3.right, child.forward);
        AssertClose(new Vector3(2f, 2f, 2f), child.lossyScale);
    }

    [Fact]
    public void Moving_a_parent_Should_move_cached_children()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(1f, 0f, 0f);
        _ = child.position; // cache it
        parent.position = new Vector3(0f, 5f, 0f);
        // The earlier read left a cached world position. Unless the parent's move makes it stale,
        // this would still give (1, 0, 0).
        AssertClose(new Vector3(1f, 5f, 0f), child.position);
        Assert.True(child.hasChanged);
    }

    [Fact]
    public void SetParent_Should_keep_the_world_pose_by_default_and_the_local_pose_when_asked()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(3f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 45f, 0f);
        // The uneven scale, together with the rotation, makes keeping the world position depend on
        // undoing scale and rotation in the right order.
        parent.localScale = new Vector3(2f, 1f, 1f);

        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(1f, 2f, 3f);
        kept.rotation = Quaternion.Euler(0f, 10f, 0f);
        kept.SetParent(parent);
        AssertClose(new Vector3(1f, 2f, 3f), kept.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 10f, 0f), kept.rotation) < 0.01f);

        var local = new GameObject("local").transform;
        local.position = new Vector3(1f, 0f, 0f);
        // The local numbers stay (1, 0, 0) and the world position jumps: x is scaled to 2, turned
        // by 45 degrees and moved by 3, which gives about (4.41, 0, -1.41).
        local.SetParent(parent, worldPositionStays: false);
        AssertClose(new Vector3(1f, 0f, 0f), local.localPosition);
        AssertClose(parent.TransformPoint(new Vector3(1f, 0f, 0f)), local.position);

        // Without a parent the object becomes a root of its scene, still at the same world
        // position.
        kept.SetParent(null);
        AssertClose(new Vector3(1f, 2f, 3f), kept.position);
        Assert.Contains(kept.gameObject, kept.gameObject.scene!.GetRootGameObjects());
    }

    [Fact]
    public void TransformPoint_and_InverseTransformPoint_Should_be_inverses()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(-4f, 1f, 7f);
        t.rotation = Quaternion.Euler(30f, 60f, 10f);
        t.localScale = new Vector3(1f, 3f, 0.5f);
        var point = new Vector3(2f, -1f, 5f);
        // The tolerance is wider here because rounding adds up on the way out and back.
        AssertClose(point, t.InverseTransformPoint(t.TransformPoint(point)), 1e-3f);
        AssertClose(t.position, t.TransformPoint(Vector3.zero));
    }

    [Fact]
    public void A_world_position_set_under_a_parent_Should_follow_every_move_of_that_parent_and_its_own_parent()
    {
        // Setting a child's world position goes through its parent's inverse, which is kept between
        // writes: each kind of change above must make it anew.
        var root = new GameObject("root").transform;
        var parent = new GameObject("parent", root).transform;
        var child = new GameObject("child", parent).transform;
        var target = new Vector3(3f, 1f, -2f);
        // The changes build on one another, so their order matters. The last one keeps the
        // parent's local pose while detaching it, which takes away the root's shift of 7 along z
        // and so moves the parent in the world.
        Action[] changes =
        [
            () => parent.position = new Vector3(5f, 0f, 0f),
            () => parent.rotation = Quaternion.Euler(0f, 90f, 0f),
            () => parent.localScale = new Vector3(2f, 1f, 2f),
            () => root.position = new Vector3(0f, 0f, 7f),
            () => parent.SetParent(null, worldPositionStays: false),
        ];
        foreach (var change in changes)
        {
            // This first write makes the parent's inverse before the change. If it were still used
            // after the parent moves to x 5, the target's x of 3 would be stored as local 3 and
            // come back as 8.
            child.position = target;
            AssertClose(target, child.position);
            change();
            child.position = target;
            AssertClose(target, child.position);
        }
    }

    [Fact]
    public void LookAt_Should_point_forward_at_the_target_and_ignore_its_own_position()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(1f, 0f, 1f);
        t.LookAt(new Vector3(1f, 0f, 5f));
        AssertClose(Vector3.forward, t.forward);
        t.LookAt(new Vector3(-3f, 0f, 1f));
        AssertClose(Vector3.left, t.forward);
        var before = t.rotation;
        // A target at its own position gives no direction to face, so the rotation must stay
        // exactly as it was.
        t.LookAt(t.position);
        Assert.Equal(before, t.rotation);
    }

    [Fact]
    public void SetParent_Should_refuse_a_cycle_and_mixing_templates_with_scene_objects()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b", a).transform;
        // b is already a child of a, so this would close a loop and a walk up the parents would
        // not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        var template = GameObject.CreateTemplate("template");
        Assert.Throws<InvalidOperationException>(() => a.SetParent(template.transform));
    }

    [Fact]
    public void Find_Should_follow_a_path_of_child_names()
    {
        var root = new GameObject("root").transform;
        var arm = new GameObject("arm", root).transform;
        var hand = new GameObject("hand", arm).transform;
        Assert.Same(hand, root.Find("arm/hand"));
        Assert.Null(root.Find("arm/foot"));
        // Counts direct children only: hand sits under arm and is left out.
        Assert.Equal(1, root.childCount);
        Assert.Same(root, hand.root);
    }
}

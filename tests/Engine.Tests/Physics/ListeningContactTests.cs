/*
 * Compares what a ContactRecorder hears with the number of touching pairs the world keeps. The
 * theory takes its shape pairs from Pairs and builds them through Make; the other two tests build
 * their colliders directly. A listener starts out of reach, the game settles, and the move that
 * follows is given six frames to be noticed.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

/// <summary>
/// The world only looks for contacts around colliders that listen; these pin that a listener still
/// hears every kind of collider that does not, and that pairs of silent colliders are not tracked.
/// </summary>
public sealed class ListeningContactTests
{
    /// <summary>
    /// The capsule appears in three directions because its ground outline changes with them: a long
    /// shape along x or z, a plain circle when upright.
    /// </summary>
    public enum Shape { Sphere, Box, CapsuleAlongX, CapsuleAlongZ, UprightCapsule }

    /// <summary>
    /// All 25 ordered pairs are listed, since listening and being silent are different roles and a
    /// pair must work both ways round.
    /// </summary>
    public static TheoryData<Shape, Shape> Pairs
    {
        get
        {
            var data = new TheoryData<Shape, Shape>();
            foreach (var listener in Enum.GetValues<Shape>())
            {
                foreach (var other in Enum.GetValues<Shape>()) data.Add(listener, other);
            }
            return data;
        }
    }

    /// <summary>
    /// The last arm serves every value not named above it, so a new shape needs its own arm or it
    /// would be tested as an upright capsule.
    /// </summary>
    static Collider Make(Shape shape, string name, Vector3 position, bool trigger) => shape switch
    {
        Shape.Sphere => Sphere(name, position, trigger: trigger),
        Shape.Box => Box(name, position, Vector3.One, trigger: trigger),
        Shape.CapsuleAlongX => Capsule(name, position, radius: 0.5f, height: 3f, direction: 0, trigger: trigger),
        Shape.CapsuleAlongZ => Capsule(name, position, radius: 0.5f, height: 3f, direction: 2, trigger: trigger),
        _ => Capsule(name, position, radius: 0.5f, height: 3f, direction: 1, trigger: trigger),
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_listener_hears_a_silent_collider_of_any_shape_once_and_silent_pairs_are_not_tracked(Shape listenerShape, Shape otherShape)
    {
        using var game = new TestGame();
        var listener = Make(listenerShape, "listener", new Vector3(50f, 0f, 50f), trigger: true);
        var recorder = listener.gameObject.AddComponent<ContactRecorder>();
        // Just off a grid corner, so that the two sit in different cells.
        Make(otherShape, "other", new Vector3(-0.3f, 0f, 3.9f), trigger: false);
        // These two lie 0.5 apart and overlap from the start, far from the listener's path.
        Make(otherShape, "silent a", new Vector3(20f, 0f, 20f), trigger: false);
        Make(listenerShape, "silent b", new Vector3(20.5f, 0f, 20f), trigger: true);
        Settle(game);
        Assert.Empty(recorder.Heard);
        var world = PhysicsWorld.Existing(game.Context)!;
        Assert.Equal(0, world.TouchingPairCount); // the silent pair overlaps, but nobody would hear it

        // The centres end 0.7 and 0.4 apart, about 0.81 in all. Each shape covers at least a
        // circle of radius 0.5, so every pairing overlaps.
        listener.transform.position = new Vector3(0.4f, 0f, 4.3f);
        game.RunFrames(6);

        Assert.Equal(["listener>other"], recorder.Heard);
        // The silent pair still overlaps, so a count of 2 would mean that it is being tracked.
        Assert.Equal(1, world.TouchingPairCount);
    }

    [Fact]
    public void A_collider_whose_body_object_listens_is_heard_through_the_body()
    {
        using var game = new TestGame();
        var dragon = new GameObject("dragon");
        dragon.AddComponent<Rigidbody>().isKinematic = true;
        var dragonListener = dragon.AddComponent<ContactRecorder>();
        Sphere("head", new Vector3(8f, 0f, 0f), parent: dragon.transform);
        Box("rock", Vector3.Zero, new Vector3(2f, 1f, 2f));
        Settle(game);

        dragon.transform.position = new Vector3(-7.2f, 0f, 0f); // the head at x = 0.8 reaches into the rock
        game.RunFrames(6);

        // The head carries no recorder of its own; the contact is heard only because its body's
        // object listens.
        Assert.Equal(["dragon*rock"], dragonListener.Heard);
    }

    [Fact]
    public void Two_listeners_each_hear_the_other_once()
    {
        using var game = new TestGame();
        var a = Capsule("a", new Vector3(30f, 0f, 0f), radius: 0.5f, height: 4f, direction: 0);
        var aHeard = a.gameObject.AddComponent<ContactRecorder>();
        var bHeard = Box("b", new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 1f)).gameObject.AddComponent<ContactRecorder>();
        Settle(game);

        // The capsule's side now lies at z = 0.5, exactly where the box begins.
        a.transform.position = Vector3.Zero;
        game.RunFrames(6);

        Assert.Equal(["a*b"], aHeard.Heard);
        Assert.Equal(["b*a"], bHeard.Heard);
        // Both sides listen and either could find the other, yet the pair is kept once.
        Assert.Equal(1, PhysicsWorld.Existing(game.Context)!.TouchingPairCount);
    }
}

/*
 * Checks that a collider's attachedRigidbody follows changes in the objects above it, and that a
 * listener added late still hears of a contact. Both tests build a small scene in a TestGame of
 * their own, change it and look again.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

/// <summary>The body carrying a collider is kept between steps: every change of make-up must be seen.</summary>
public sealed class AttachedRigidbodyTests
{
    [Fact]
    public void The_attached_body_Should_follow_bodies_added_removed_and_parents_changed()
    {
        using var game = new TestGame();
        var dragon = new GameObject("dragon");
        var other = new GameObject("other");
        var part = Sphere("part", Vector3.Zero, parent: dragon.transform);
        Assert.Null(part.attachedRigidbody);

        var body = dragon.AddComponent<Rigidbody>();
        Assert.Same(body, part.attachedRigidbody);

        var otherBody = other.AddComponent<Rigidbody>();
        part.transform.SetParent(other.transform);
        Assert.Same(otherBody, part.attachedRigidbody);

        // A body on the collider's own object comes before one on its parent.
        var own = part.gameObject.AddComponent<Rigidbody>();
        Assert.Same(own, part.attachedRigidbody);

        EngineObject.Destroy(own);
        // Destroy takes effect by the end of the frame, so one must run before the parent's body
        // is found again.
        game.RunFrames(1);
        Assert.Same(otherBody, part.attachedRigidbody);
    }

    [Fact]
    public void A_listener_added_while_touching_Should_hear_the_contact_at_the_next_step()
    {
        using var game = new TestGame();
        var head = Sphere("head", Vector3.Zero, trigger: true);
        Sphere("food", new Vector3(0.5f, 0f, 0f), trigger: true);
        Settle(game);

        var heard = head.gameObject.AddComponent<ContactRecorder>();
        game.RunFrames(3);

        // Three frames of touching give a single entry, so the contact is reported once to the new
        // listener and not repeated.
        Assert.Equal(["head>food"], heard.Heard);
    }
}

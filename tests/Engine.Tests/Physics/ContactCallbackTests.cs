/*
 * Plays small scenes frame by frame and checks which contact starts reach the listeners on each
 * side. A test creates a TestGame, builds colliders, hangs a ContactRecorder on the objects it
 * watches, moves, resizes or switches something, and runs frames before it looks. The recorder's
 * Heard list grows over the whole test and holds listener>other for a trigger contact and
 * listener*other for a solid one. The last test leaves contacts aside and checks how velocity
 * carries a body.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

public sealed class ContactCallbackTests
{
    // Frames 1–10 apart, 11–30 overlapping, 31–40 apart, from 41 overlapping again.
    static Vector3 InAndOut(int frame) => frame switch
    {
        <= 10 => new Vector3(5f, 0f, 0f),
        <= 30 => new Vector3(0.5f, 0f, 0f),
        <= 40 => new Vector3(5f, 0f, 0f),
        _ => new Vector3(0.6f, 0f, 0f),
    };

    /// <summary>
    /// Both spheres have a radius of 0.5, so they touch while their centres are at most 1 apart:
    /// the path's offsets 0.5 and 0.6 overlap, 5 does not. The moving sphere is created at 5, where
    /// its path also begins, so no contact can start before the script runs.
    /// </summary>
    static (ContactRecorder Still, ContactRecorder Moving) TwoRecorders(bool stillTrigger, bool movingTrigger)
    {
        var still = Sphere("still", Vector3.Zero, trigger: stillTrigger).gameObject.AddComponent<ContactRecorder>();
        var moving = Sphere("moving", new Vector3(5f, 0f, 0f), trigger: movingTrigger);
        moving.gameObject.AddComponent<ScriptedMover>().Path = InAndOut;
        return (still, moving.gameObject.AddComponent<ContactRecorder>());
    }

    /// <summary>
    /// One trigger in the pair is enough for both sides to hear a trigger contact. Neither being a
    /// trigger is left out because that pair would be recorded as a collision, with * in place of
    /// &gt;.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Triggers_report_once_per_contact_start_on_both_sides(bool stillTrigger, bool movingTrigger)
    {
        using var game = new TestGame();
        var (still, moving) = TwoRecorders(stillTrigger, movingTrigger);

        game.RunFrames(10);
        Assert.Empty(still.Heard);

        game.RunFrames(20); // moved together, then kept overlapping
        // A single entry after twenty overlapping frames shows that the start is reported and the
        // lasting overlap is not.
        Assert.Equal(["still>moving"], still.Heard);
        Assert.Equal(["moving>still"], moving.Heard);

        game.RunFrames(10); // apart
        // Parting adds nothing, so the count stays at the one entry from the first meeting.
        Assert.Single(still.Heard);

        game.RunFrames(10); // touching again
        // The list is never cleared, so the second meeting shows up as a second, equal entry.
        Assert.Equal(["still>moving", "still>moving"], still.Heard);
        Assert.Equal(["moving>still", "moving>still"], moving.Heard);
    }

    [Fact]
    public void Solid_colliders_report_a_collision_whose_transform_is_the_other_body()
    {
        using var game = new TestGame();
        var dragon = new GameObject("dragon");
        var body = dragon.AddComponent<Rigidbody>();
        // Kinematic, so that velocity has no say and the body stays where the test puts it.
        body.isKinematic = true;
        var dragonListener = dragon.AddComponent<ContactRecorder>();
        var head = Sphere("head", new Vector3(5f, 0f, 0f), parent: dragon.transform);
        var headListener = head.gameObject.AddComponent<ContactRecorder>();
        var rock = Sphere("rock", Vector3.Zero).gameObject.AddComponent<ContactRecorder>();
        Settle(game);

        // The head sits 5 along x from the dragon, so this brings it to 5 - 4.5 = 0.5 from the
        // rock's centre, within the 1 at which the two spheres touch.
        dragon.transform.position = new Vector3(-4.5f, 0f, 0f); // the head now overlaps the rock
        Settle(game);

        var collision = Assert.Single(rock.Collisions);
        // The collider is the part that was struck, while transform and gameObject belong to the
        // body that carries it. Code that wants the head itself must go through
        // collision.collider.
        Assert.Same(head, collision.collider);
        Assert.Same(body, collision.rigidbody);
        Assert.Same(dragon.transform, collision.transform);
        Assert.Same(dragon, collision.gameObject);
        // The head's object and the body's object both hear of the rock, which has no body.
        Assert.Equal(["head*rock"], headListener.Heard);
        Assert.Equal(["dragon*rock"], dragonListener.Heard);
        var other = Assert.Single(headListener.Collisions);
        // Without a body, the transform falls back to the object of the collider.
        Assert.Null(other.rigidbody);
        Assert.Same(rock.transform, other.transform);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_destroyed_in_a_callback_hears_nothing_more_and_others_still_hear(bool immediately)
    {
        using var game = new TestGame();
        var eater = Sphere("eater", new Vector3(5f, 0f, 0f), trigger: true);
        var eaterListener = eater.gameObject.AddComponent<ContactRecorder>();
        // The food is removed while the contacts of that step are still being reported, which is
        // the moment this test is about.
        eaterListener.OnEnter = (_, food) =>
        {
            if (immediately) EngineObject.DestroyImmediate(food.gameObject);
            else EngineObject.Destroy(food.gameObject);
        };
        // The two pieces lie 1.2 apart and so do not touch each other, yet each is only 0.6 from
        // the origin, where the eater will reach both in the same step.
        var food1 = Sphere("food1", new Vector3(-0.6f, 0f, 0f)).gameObject.AddComponent<ContactRecorder>();
        var food2 = Sphere("food2", new Vector3(0.6f, 0f, 0f)).gameObject.AddComponent<ContactRecorder>();
        Settle(game);

        eater.transform.position = Vector3.Zero;
        Settle(game);
        game.RunFrames(5);

        // Sorted first, so the test does not depend on which piece is reported first.
        Assert.Equal(["eater>food1", "eater>food2"], eaterListener.Heard.Order(StringComparer.Ordinal));
        Assert.True(food1.IsDestroyed && food2.IsDestroyed);
        var results = new Collider[4];
        // Queries must have forgotten the food as well: the circle of radius 2 would cover both
        // pieces.
        Assert.Equal(["eater"], Names(results, Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, results, Physics.AllLayers)));
        // Destroyed at once, the food never got its own turn; destroyed at the end of the frame, it did.
        int foodHeard = food1.Heard.Count + food2.Heard.Count;
        Assert.Equal(immediately ? 0 : 2, foodHeard);
    }

    [Fact]
    public void A_collider_re_enabled_while_overlapping_begins_anew()
    {
        using var game = new TestGame();
        var a = Sphere("a", Vector3.Zero, trigger: true);
        var recorder = a.gameObject.AddComponent<ContactRecorder>();
        Sphere("b", new Vector3(0.5f, 0f, 0f));
        Settle(game);
        Assert.Single(recorder.Heard);

        // The game settles between the two switches so that the world takes in the disabled state.
        // The old contact is then dropped, and enabling the collider counts as a new start
        // although nothing has moved.
        a.enabled = false;
        Settle(game);
        a.enabled = true;
        Settle(game);
        game.RunFrames(5);

        Assert.Equal(["a>b", "a>b"], recorder.Heard);
    }

    [Fact]
    public void Resizing_a_touching_box_or_capsule_does_not_begin_the_contact_again()
    {
        using var game = new TestGame();
        // At first the box ends at z = 1 and the capsule's side lies at z = 2.5, so the ball is
        // the only contact.
        var box = Box("box", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        var capsule = Capsule("capsule", new Vector3(0f, 0f, 3f), radius: 0.5f, height: 4f, direction: 0);
        var recorder = box.gameObject.AddComponent<ContactRecorder>();
        Sphere("ball", new Vector3(0.5f, 0f, 0f));
        Settle(game);
        Assert.Single(recorder.Heard);

        box.transform.localScale = new Vector3(2.6f, 1f, 2.6f);
        // Scaling x stretches the capsule along its own axis and leaves its side where it was. The
        // capsule changes shape in the same frame as the box without causing the contact itself.
        capsule.transform.localScale = new Vector3(1.2f, 1f, 1f);
        game.RunFrames(5);

        // The grown box (half side 2.6) now also reaches the capsule, whose side lies 2.5 off: one new contact only.
        Assert.Equal(["box>ball", "box>capsule"], recorder.Heard);
    }

    [Fact]
    public void A_lying_capsule_touching_through_its_bar_and_cap_reports_once()
    {
        using var game = new TestGame();
        var capsule = Capsule("capsule", new Vector3(10f, 0f, 0f), radius: 0.5f, height: 4f, direction: 2, trigger: true);
        var recorder = capsule.gameObject.AddComponent<ContactRecorder>();
        var ball = Sphere("ball", Vector3.Zero, radius: 0.6f);
        Settle(game);

        // Along local z the bar runs from z = -1.5 to 1.5; a ball at its end overlaps both the bar and the cap.
        capsule.transform.position = new Vector3(0.2f, 0f, -1.6f);
        // With the capsule centred at z = -1.6 the bar ends at z = -0.1, so the ball of radius 0.6
        // at the origin lies across the join of bar and cap.
        game.RunFrames(5);
        ball.transform.position = new Vector3(0.1f, 0f, 0f); // still touching, through other parts
        game.RunFrames(5);

        // A contact belongs to the pair of colliders, not to the parts that meet, so passing from
        // one part to another is no new start.
        Assert.Equal(["capsule>ball"], recorder.Heard);
    }

    [Fact]
    public void A_behaviour_that_does_not_override_the_callbacks_is_not_asked()
    {
        using var game = new TestGame();
        var a = Sphere("a", Vector3.Zero, trigger: true);
        a.gameObject.AddComponent<ScriptedMover>();
        Sphere("b", new Vector3(0.5f, 0f, 0f));

        Settle(game);

        Assert.False(BehaviourCallbacks.For(typeof(ScriptedMover)).HasTriggerEnter);
        Assert.True(BehaviourCallbacks.For(typeof(ContactRecorder)).HasTriggerEnter);
        Assert.True(BehaviourCallbacks.For(typeof(ContactRecorder)).HasCollisionEnter);
        // The lookup also takes a collider type, and answers false for it.
        Assert.False(BehaviourCallbacks.For(typeof(SphereCollider)).HasCollisionEnter);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_moving_body_is_carried_by_its_velocity_unless_kinematic(bool kinematic, float expectedX)
    {
        using var game = new TestGame();
        var go = new GameObject("puck");
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.velocity = new Vector3(2f, 5f, 0f); // the vertical part is dropped
        var ball = Sphere("ball", Vector3.Zero, parent: go.transform);
        // If the body were carried once for each collider, it would travel 2 instead of the
        // expected 1.
        Sphere("second", Vector3.Zero, parent: go.transform); // two colliders, one body: carried once per step
        Settle(game);
        // Measured only now because the velocity may already have carried the body while the scene
        // settled.
        float start = go.transform.position.X;
        float fixedBefore = game.Context.Time.fixedTime;

        // Half a second of fixed time at 2 units a second gives the expected 1. The small
        // allowance keeps rounding in the summed steps from costing an extra step.
        game.RunUntil(() => game.Context.Time.fixedTime - fixedBefore >= 0.5f - 1e-4f);

        Assert.Equal(expectedX, go.transform.position.X - start, 3);
        Assert.Equal(0f, go.transform.position.Y);
        // The vertical 5 is gone from the stored velocity too, and this holds for the kinematic
        // body as well.
        Assert.Equal(Vector3.Zero with { X = 2f }, body.velocity);
        Assert.NotNull(ball.attachedRigidbody);
    }
}

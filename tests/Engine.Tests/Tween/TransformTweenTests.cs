/*
 * Runs move, scale, rotate and punch tweens on transforms and compares the pose after a counted
 * number of frames. A frame lasts 0.25 s unless a test changes Host.FrameDelta, so a one-second
 * tween is half-way after two frames and done after four. Where a half-way pose is checked the
 * ease is linear, so it lies midway between start and target. xUnit builds a new instance for each
 * case and disposes it afterwards, so every case has its own game.
 */
namespace Coilclash.Engine.Tests.Tweening;

public class TransformTweenTests : IDisposable
{
    readonly TestGame _game = TweenTestGame.Create();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Allows for rounding, since a world position under a scaled parent is computed from the local
    /// one.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The child begins at local 0, so its world x is 10 + 2 * local x: local 2 is world 14. The
    /// two spaces therefore give different numbers, and a tween working in the wrong one misses its
    /// expected position.
    /// </summary>
    Transform ChildOfAMovedScaledParent()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.localScale = new Vector3(2f);
        return new GameObject("child", parent).transform;
    }

    [Theory]
    [InlineData(false, 14f, 12f, 14f, 2f)] // world target 14: halfway at world 12, ends at local 2
    [InlineData(true, 2f, 12f, 14f, 2f)]   // local target 2: halfway at local 1 (world 12), ends at world 14
    public void MoveTo_Should_move_in_world_space_and_LocalMoveTo_relative_to_the_parent(bool local, float targetX, float halfwayWorldX, float endWorldX, float endLocalX)
    {
        var child = ChildOfAMovedScaledParent();
        var target = new Vector3(targetX, 0f, 0f);
        var tween = local ? child.LocalMoveTo(target, 1f) : child.MoveTo(target, 1f);
        tween.SetEase(Ease.Linear);
        // Tweens.Kill and Tweens.IsTweening find tweens by their target, so the handle has to
        // carry the transform itself.
        Assert.Same(child, tween.Target);

        _game.RunFrames(2);
        AssertClose(new Vector3(halfwayWorldX, 0f, 0f), child.position);

        _game.RunFrames(2);
        AssertClose(new Vector3(endWorldX, 0f, 0f), child.position);
        AssertClose(new Vector3(endLocalX, 0f, 0f), child.localPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Snapping_Should_round_every_applied_position_to_whole_numbers(bool snapping, bool local)
    {
        // Sixty frames to the second give many in-between positions to test, not just the three
        // that quarter-second frames would.
        _game.Host.FrameDelta = 1f / 60f;
        var t = new GameObject("label").transform;
        var target = new Vector3(7.6f, -3.3f, 12f);
        var tween = local ? t.LocalMoveTo(target, 1f, snapping) : t.MoveTo(target, 1f, snapping);

        bool sawFraction = false;
        while (tween.IsActive())
        {
            _game.Step();
            // The label has no parent, so its local position equals its world position and one
            // check serves both kinds of move.
            Vector3 p = t.localPosition;
            bool whole = p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y) && p.Z == MathF.Round(p.Z);
            if (snapping) Assert.True(whole, $"not whole: {p}");
            sawFraction |= !whole;
        }

        // Cuts both ways: with snapping no fraction may appear, and without it at least one must,
        // which shows that the check can detect fractions.
        Assert.Equal(!snapping, sawFraction);
        // The end value is rounded as well: 7.6 becomes 8 and -3.3 becomes -3.
        Assert.Equal(snapping ? new Vector3(8f, -3f, 12f) : target, t.localPosition);
    }

    [Fact]
    public void ScaleTo_Should_reach_the_local_scale_and_the_uniform_overload_should_scale_all_axes()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.localScale = new Vector3(1f, 2f, 3f);
        a.ScaleTo(new Vector3(3f, 2f, 1f), 1f).SetEase(Ease.Linear);
        b.ScaleTo(0.04f, 0.25f);

        // The uniform tween lasts a single frame, so the second frame also checks that it stays on
        // its end value. The other is half-way, where (1, 2, 3) and (3, 2, 1) meet at (2, 2, 2).
        _game.RunFrames(2);
        Assert.Equal(new Vector3(2f, 2f, 2f), a.localScale);
        Assert.Equal(new Vector3(0.04f), b.localScale);
        _game.RunFrames(2);
        Assert.Equal(new Vector3(3f, 2f, 1f), a.localScale);
    }

    /// <summary>
    /// The first three rows cross 0 or 180 degrees: from 350 to 10 is a turn of 20 degrees through
    /// 0, whereas interpolating the plain numbers would pass through 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(170f, -170f, 180f)]
    [InlineData(0f, 90f, 45f)]
    public void RotateTo_Should_turn_the_shortest_way(float fromYaw, float toYaw, float halfwayYaw)
    {
        var t = new GameObject("turner").transform;
        t.rotation = Quaternion.Euler(0f, fromYaw, 0f);
        t.RotateTo(new Vector3(0f, toYaw, 0f), 1f).SetEase(Ease.Linear);

        _game.RunFrames(2);
        // Measures the angle between the rotations because one rotation can be written as several
        // Euler triples, such as a yaw of 350 or of -10.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, halfwayYaw, 0f), t.rotation) < 0.01f, $"halfway at {t.eulerAngles}");

        _game.RunFrames(2);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, toYaw, 0f), t.rotation) < 0.01f, $"ended at {t.eulerAngles}");
    }

    [Fact]
    public void RotateTo_Should_turn_about_a_tilted_parent_in_world_space()
    {
        var parent = new GameObject("parent").transform;
        // With the parent tilted, writing the target as a local rotation would leave the child
        // tilted too and fail the final check.
        parent.rotation = Quaternion.Euler(30f, 40f, 0f);
        var child = new GameObject("child", parent).transform;
        var target = new Vector3(0f, 90f, 0f);

        child.RotateTo(target, 0.5f);
        _game.RunFrames(2);

        Assert.True(Quaternion.Angle(Quaternion.Euler(target), child.rotation) < 0.01f, $"ended at {child.eulerAngles}");
    }

    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 6)]
    [InlineData(0f, 10)]
    public void PunchScale_Should_swing_around_the_start_decaying_and_end_exactly_on_it(float elasticity, int vibrato)
    {
        // A punch of ten swings in one second gets about twelve samples per swing, enough to see
        // its peaks and sign changes.
        _game.Host.FrameDelta = 1f / 120f;
        var t = new GameObject("counter").transform;
        var tween = t.PunchScale(new Vector3(1f, 0.5f, 0f), 1f, vibrato, elasticity);
        t.localScale = new Vector3(2f, 2f, 2f); // taken as the start when the punch begins

        var deviations = new List<float>();
        while (tween.IsActive())
        {
            _game.Step();
            Vector3 s = t.localScale;
            deviations.Add(s.X - 2f);
            // A deviation of 0.4 in X must come with 0.2 in Y, as in the punch vector (1, 0.5, 0).
            Assert.Equal(s.Y - 2f, (s.X - 2f) * 0.5f, 4); // along the punch's direction only
            Assert.Equal(2f, s.Z);
        }

        Assert.Equal(new Vector3(2f, 2f, 2f), t.localScale);
        Assert.True(deviations.Max() > 0.5f, $"largest swing {deviations.Max()}");
        Assert.True(deviations.Take(deviations.Count / 2).Max() > deviations.Skip(deviations.Count / 2).Max(), "the swings should decay");
        // Elasticity governs the swing back: at 0 the scale may not drop below its start at all,
        // and at 0.5 it must go more than 0.05 below.
        float deepest = deviations.Min();
        if (elasticity == 0f) Assert.True(deepest >= 0f, $"went back past the start by {deepest}");
        else Assert.True(deepest < -0.1f * elasticity, $"did not swing back past the start: {deepest}");

        // Each swing is one half-wave: vibrato swings cross the start vibrato - 1 times in between.
        if (elasticity > 0f)
        {
            // Four swings alternate in sign as + - + -, which makes three crossings.
            int crossings = 0;
            float previous = 0f;
            // Samples within 0.001 of the start are left out, as their sign may be mere rounding
            // noise and would add false crossings. A previous of 0 means that no sample has been
            // kept yet.
            foreach (float d in deviations.Where(d => MathF.Abs(d) > 1e-3f))
            {
                if (previous != 0f && MathF.Sign(d) != MathF.Sign(previous)) crossings++;
                previous = d;
            }
            Assert.Equal(vibrato - 1, crossings);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Completing_a_punch_early_Should_leave_the_start_scale(int framesFirst)
    {
        var t = new GameObject("counter").transform;
        t.localScale = new Vector3(1.5f);
        var tween = t.PunchScale(new Vector3(0.5f), 1f);
        // With 0 frames the punch completes before it has ever advanced, with 1 in mid-swing; both
        // must land on 1.5.
        _game.RunFrames(framesFirst);
        if (framesFirst > 0) Assert.NotEqual(new Vector3(1.5f), t.localScale);

        tween.Complete();

        Assert.Equal(new Vector3(1.5f), t.localScale);
    }
}

/*
 * Checks the easing curves directly through Easing.Evaluate and, in the last test, through a tween
 * advanced by a headless game. The direct tests pin both end points of each ease, then sampled
 * points, then the mirror relations between in, out and in-out curves. Evaluate needs no engine,
 * so only the tween test creates a game, which it disposes itself.
 */
namespace Coilclash.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum at run time, so a value added to Ease goes through the end-point test without
    /// a new data row.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_Should_give_exactly_0_at_the_start_and_1_at_the_end_and_clamp_outside(Ease ease)
    {
        // Compared without a tolerance: a curve that only comes near 0 or 1 through rounding fails
        // here.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    // Reference values worked out by hand from the published curves.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    public void An_ease_Should_match_its_curve_in_between(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    public void An_out_ease_Should_be_its_in_ease_played_backwards(Ease inEase, Ease outEase)
    {
        // Samples ten points from 0.05 to 0.95. For the quad pair at t = 0.25 both sides give 1 -
        // 0.75² = 0.4375.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    public void An_in_out_ease_Should_be_symmetric_about_its_midpoint(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 5);
        // Stops before the midpoint, since each sum already covers t and its mirror 1 - t.
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 4);
    }

    [Theory]
    [InlineData(null, 0.75f)] // not set: OutQuad
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutBack, 1.0876975f)] // overshoots are applied, not clamped
    public void A_tween_Should_follow_its_ease_with_OutQuad_unless_set(Ease? ease, float expectedAtHalf)
    {
        using var game = TweenTestGame.Create(frameDelta: 0.5f);
        var box = new TweenTestGame.Box();
        var tween = box.To(1f, 1f);
        // A null row leaves SetEase uncalled, so the default shows: OutQuad at half time is 1 -
        // 0.5² = 0.75.
        if (ease is { } chosen) tween.SetEase(chosen);

        // One 0.5 s frame takes the one-second tween to half time, and running from 0 to 1 makes
        // the box hold the eased value itself.
        game.Step();

        Assert.Equal(expectedAtHalf, box.Value, 4);
    }
}

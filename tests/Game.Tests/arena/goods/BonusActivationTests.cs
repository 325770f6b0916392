/*
 * Checks how point, speed and shield bonuses write themselves into a DragonHead when activated,
 * with no arena or systems involved. A timer above zero means the bonus is running: activating
 * another of its kind then restarts the time but keeps the first factor. Otherwise the new factor
 * is applied, provided that the duration, and for speed the factor too, is positive. Tests set the
 * timers by hand in place of passing time.
 */
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;

namespace Coilclash.Game.Tests.arena.goods;

public class BonusActivationTests
{
    // A dragon as the head binding leaves it, with the configured speed and spacing of 5.
    static DragonHead FreshHead() => new()
    {
        MovementSpeed = 5f,
        Gap = 5f,
        DefaultBonusMultiplyer = 1f,
        PointBonusMultiplyer = 1,
    };

    /// <summary>
    /// Gathers the bonus fields into a tuple that compares by value, for the tests that expect no
    /// change. A bonus field added to DragonHead has to be listed here too, or a change to it would
    /// go unnoticed.
    /// </summary>
    static (int, float, float, float, float, float, float, float, float, bool, float, float) BonusState(in DragonHead h)
        => (h.PointBonusMultiplyer, h.PointBonusDuration, h.PointBonusTimer, h.SpeedBonusMultiplyer, h.SpeedBonusDuration, h.SpeedBonusTimer,
            h.MovementSpeed, h.Gap, h.RotationSpeed, h.IsShieldActive, h.ShieldBonusDuration, h.ShieldBonusTimer);

    [Fact]
    public void A_point_bonus_Should_set_the_points_per_food_and_start_its_timer()
    {
        var head = FreshHead();

        new PointBonus(3, 4f).Activate(ref head);

        Assert.Equal(3, head.PointBonusMultiplyer);
        Assert.Equal(4f, head.PointBonusDuration);
        Assert.Equal(4f, head.PointBonusTimer);
        Assert.Equal(5f, head.MovementSpeed);
        Assert.False(head.IsShieldActive);
    }

    [Fact]
    public void A_second_point_bonus_while_the_first_runs_Should_keep_the_first_factor_and_restart_the_timer()
    {
        var head = FreshHead();
        new PointBonus(3, 4f).Activate(ref head);
        // Some time is left, so the first bonus still runs. The new 6 seconds replace the
        // remaining 1.5 and are not added to them.
        head.PointBonusTimer = 1.5f;

        new PointBonus(5, 6f).Activate(ref head);

        Assert.Equal(3, head.PointBonusMultiplyer);
        Assert.Equal(6f, head.PointBonusDuration);
        Assert.Equal(6f, head.PointBonusTimer);
    }

    [Fact]
    public void A_speed_bonus_Should_speed_up_and_spread_the_dragon_and_start_its_timer()
    {
        var head = FreshHead();

        new SpeedBonus(1.5f, 3f).Activate(ref head);

        // Speed and gap grow by the same factor, 5 × 1.5 = 7.5.
        Assert.Equal(7.5f, head.MovementSpeed);
        Assert.Equal(7.5f, head.Gap);
        Assert.Equal(1.5f, head.SpeedBonusMultiplyer);
        Assert.Equal(3f, head.SpeedBonusDuration);
        Assert.Equal(3f, head.SpeedBonusTimer);
    }

    [Fact]
    public void A_second_speed_bonus_while_the_first_runs_Should_not_speed_up_again_and_restart_the_timer()
    {
        var head = FreshHead();
        new SpeedBonus(1.5f, 3f).Activate(ref head);
        head.SpeedBonusTimer = 0.5f;

        new SpeedBonus(2f, 8f).Activate(ref head);

        // Applying the second factor as well would give 15. The stored factor must stay the one
        // really applied, because ending the bonus divides by it: 7.5 / 1.5 returns to 5.
        Assert.Equal(7.5f, head.MovementSpeed);
        Assert.Equal(7.5f, head.Gap);
        Assert.Equal(1.5f, head.SpeedBonusMultiplyer);
        Assert.Equal(8f, head.SpeedBonusDuration);
        Assert.Equal(8f, head.SpeedBonusTimer);
    }

    [Fact]
    public void A_shield_Should_switch_on_and_a_second_one_Should_restart_its_timer()
    {
        var head = FreshHead();
        new ShieldBonus(4f).Activate(ref head);
        Assert.True(head.IsShieldActive);
        Assert.Equal(4f, head.ShieldBonusDuration);
        Assert.Equal(4f, head.ShieldBonusTimer);

        head.ShieldBonusTimer = 1f;
        // The new time counts even when it is shorter than the first shield's 4 seconds.
        new ShieldBonus(2.5f).Activate(ref head);

        Assert.True(head.IsShieldActive);
        Assert.Equal(2.5f, head.ShieldBonusDuration);
        Assert.Equal(2.5f, head.ShieldBonusTimer);
    }

    /// <summary>
    /// Zero and below both mean finished. The factor 3 left in the head must then not block the new
    /// 5, and the speed becomes 5 × 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.25f)]
    public void A_bonus_whose_timer_has_run_out_Should_count_as_not_running_and_apply_its_factor(float timerLeft)
    {
        var head = FreshHead();
        head.PointBonusMultiplyer = 3;
        head.PointBonusTimer = timerLeft;
        head.SpeedBonusTimer = timerLeft;

        new PointBonus(5, 2f).Activate(ref head);
        new SpeedBonus(2f, 2f).Activate(ref head);

        Assert.Equal(5, head.PointBonusMultiplyer);
        Assert.Equal(2f, head.SpeedBonusMultiplyer);
        Assert.Equal(10f, head.MovementSpeed);
    }

    /// <summary>
    /// NaN is listed because each ordered comparison with it is false: a test for "zero or less"
    /// would let it through, while a test for "above zero" refuses it.
    /// </summary>
    public static TheoryData<string, float> UnusableBonuses => new()
    {
        { "point", 0f },
        { "point", -1f },
        { "point", float.NaN },
        { "speed", 0f },
        { "speed", float.NaN },
        { "shield", 0f },
        { "shield", -3f },
    };

    // Nothing would ever undo such a bonus: its timer never runs, so the level controller never ends it.
    [Theory]
    [MemberData(nameof(UnusableBonuses))]
    public void A_bonus_with_no_time_to_run_Should_leave_the_dragon_unchanged(string kind, float duration)
    {
        var head = FreshHead();
        // Activate changes the head in place, so the state has to be copied first.
        var before = BonusState(head);
        IBonusApplyer bonus = kind switch
        {
            "point" => new PointBonus(3, duration),
            "speed" => new SpeedBonus(1.5f, duration),
            _ => new ShieldBonus(duration),
        };

        bonus.Activate(ref head);

        Assert.Equal(before, BonusState(head));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_speed_bonus_without_a_positive_factor_Should_leave_the_dragon_unchanged(float factor)
    {
        // Its end divides the speed by the factor again, which a factor of 0 or less cannot survive.
        var head = FreshHead();
        var before = BonusState(head);

        // The duration of 3 is usable, which leaves the factor as the only reason to refuse.
        new SpeedBonus(factor, 3f).Activate(ref head);

        Assert.Equal(before, BonusState(head));
    }

    [Fact]
    public void A_duration_written_through_the_interface_Should_be_the_one_the_held_value_activates_with()
    {
        IBonusApplyer held = new SpeedBonus(1.5f, 3f);
        var head = FreshHead();

        // Writing and activating go through the same interface reference, so the timer must show 9
        // and not the 3 given to the constructor.
        held.BonusDuration = 9f;
        held.Activate(ref head);

        Assert.Equal(9f, held.BonusDuration);
        Assert.Equal(9f, head.SpeedBonusTimer);
    }
}

/*
 * Checks that the bonus icons on the HUD follow the bonus timers of the player's dragon. Icons
 * builds the widget, whose references end up in a BonusIcons record on the screen entity. Tests
 * then write a timer and a duration into a DragonHead with SetBonus, and a run of the HUD turns
 * them into a visible icon and a fill. An icon changes only in such a run, so each change of a
 * timer is followed by one.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.UI;

namespace Coilclash.Game.Tests.arena.ui;

public class BonusIconsTests : IDisposable
{
    readonly HudScreen _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// Lets one theory cover the three bonuses; Of and SetBonus map a kind to its widget fields and
    /// its head fields.
    /// </summary>
    public enum Kind { Point, Speed, Shield }

    /// <summary>
    /// The references are assigned in the callback, before the widget hands them on; the record
    /// could not otherwise hold these same objects.
    /// </summary>
    UIBonusIcons Icons() => _hud.Widget<UIBonusIcons>(w =>
    {
        w._pointBonus = new GameObject("point");
        w._speedBonus = new GameObject("speed");
        w._shieldBonus = new GameObject("shield");
        w._pointBonusImage = HudScreen.Picture("point fill");
        w._speedBonusImage = HudScreen.Picture("speed fill");
        w._shieldBonusImage = HudScreen.Picture("shield fill");
    });

    static (GameObject Icon, Image Fill) Of(UIBonusIcons icons, Kind kind) => kind switch
    {
        Kind.Point => (icons._pointBonus!, icons._pointBonusImage!),
        Kind.Speed => (icons._speedBonus!, icons._speedBonusImage!),
        _ => (icons._shieldBonus!, icons._shieldBonusImage!),
    };

    /// <summary>
    /// Takes the head by reference because components are structs: a copy would take the values and
    /// leave the entity's bonus unchanged.
    /// </summary>
    static void SetBonus(ref DragonHead head, Kind kind, float timer, float duration)
    {
        switch (kind)
        {
            case Kind.Point: head.PointBonusTimer = timer; head.PointBonusDuration = duration; break;
            case Kind.Speed: head.SpeedBonusTimer = timer; head.SpeedBonusDuration = duration; break;
            default: head.ShieldBonusTimer = timer; head.ShieldBonusDuration = duration; break;
        }
    }

    [Fact]
    public void Init_Should_hand_the_six_references_to_the_screen_entity_and_hide_the_icons()
    {
        var icons = Icons();
        var record = _hud.Screen.Get<BonusIcons>();
        Assert.Equal([icons._pointBonus, icons._speedBonus, icons._shieldBonus], [record.PointBonus, record.SpeedBonus, record.ShieldBonus]);
        Assert.Equal([icons._pointBonusImage, icons._speedBonusImage, icons._shieldBonusImage], [record.PointBonusImage, record.SpeedBonusImage, record.ShieldBonusImage]);
        // A new GameObject is active, so an inactive one shows that the set-up itself hid it.
        Assert.All(new[] { icons._pointBonus!, icons._speedBonus!, icons._shieldBonus! }, icon => Assert.False(icon.activeSelf));
    }

    [Theory]
    [InlineData(Kind.Point)]
    [InlineData(Kind.Speed)]
    [InlineData(Kind.Shield)]
    public void A_running_bonus_Should_show_its_icon_filled_with_the_time_left_and_hide_it_at_expiry(Kind kind)
    {
        var icons = Icons();
        var player = _hud.Dragon("Player", 0, DragonIds.Player);
        // The fill is time left over duration: 2 / 5 = 0.4, compared to five decimals because the
        // division is in floats.
        SetBonus(ref player.Get<DragonHead>(), kind, 2f, 5f);
        _hud.Run();

        var (icon, fill) = Of(icons, kind);
        Assert.True(icon.activeSelf);
        Assert.Equal(0.4f, fill.fillAmount, 5);
        // Only one bonus was given a timer, so an icon wired to the wrong timer would show up
        // here.
        foreach (var other in Enum.GetValues<Kind>().Where(k => k != kind)) Assert.False(Of(icons, other).Icon.activeSelf);

        // Expiry is a timer at 0. The duration stays at 5, so it cannot be what hides the icon.
        SetBonus(ref player.Get<DragonHead>(), kind, 0f, 5f);
        _hud.Run();
        Assert.False(icon.activeSelf);
    }

    [Fact]
    public void Enemy_bonuses_Should_not_show_and_without_a_player_the_icons_Should_stay_as_they_are()
    {
        var icons = Icons();
        // The only dragon is an enemy with time left, 3 of 4. The icon was hidden at set-up and
        // must stay so, as there is no player to read.
        var enemy = _hud.Dragon("Enemy", 0, 0);
        SetBonus(ref enemy.Get<DragonHead>(), Kind.Speed, 3f, 4f);
        _hud.Run();
        Assert.False(icons._speedBonus!.activeSelf);
    }

    [Fact]
    public void A_bonus_of_no_length_Should_show_full_rather_than_divide_by_zero()
    {
        var icons = Icons();
        var player = _hud.Dragon("Player", 0, DragonIds.Player);
        // Time left with a duration of 0: float division would give infinity, not an exception.
        // The icon must still show, since the timer is above 0, and its fill must be exactly 1.
        SetBonus(ref player.Get<DragonHead>(), Kind.Shield, 1f, 0f);
        _hud.Run();
        Assert.True(icons._shieldBonus!.activeSelf);
        Assert.Equal(1f, icons._shieldBonusImage!.fillAmount);
    }
}

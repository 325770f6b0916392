/*
 * Exercises SettingRow, which turns a list of captions and a getter and setter pair into a choice
 * that can be stepped. The tests back a row with local variables or with DesktopSettings, step it,
 * and compare the caption, the index and the value written through the setter. The volume test
 * goes further and follows the value into PlayerPrefs and the audio service.
 */
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

public class SettingRowTests
{
    /// <summary>
    /// With three choices an ordinary row wraps modulo 3: from 1 by 5 is 6, which is 0, and from 0
    /// by -1 must give 2, where a bare % in C# would leave -1. A scale clamps to 0..2 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 1)]
    [InlineData(2, 1, false, 0)]   // past the end comes round
    [InlineData(0, -1, false, 2)]  // and past the start
    [InlineData(1, 5, false, 0)]
    [InlineData(2, 1, true, 2)]    // a scale stops at its ends
    [InlineData(0, -1, true, 0)]
    [InlineData(1, 5, true, 2)]
    public void Stepping_Should_move_the_choice_and_come_round_at_either_end_unless_the_row_is_a_scale(int start, int by, bool scale, int end)
    {
        int stored = start, writes = 0;
        var row = new SettingRow("Size", ["S", "M", "L"], () => stored, v => { stored = v; writes++; }) { StopsAtEnds = scale };
        row.Step(by);
        Assert.Equal(end, stored);
        Assert.Equal(end, row.Current);
        Assert.Equal(end == start ? 0 : 1, writes); // a scale held at its end is not written again

        row.Cycle();                                // what a click does: always on, round from the last to the first
        Assert.Equal((end + 1) % 3, stored);
    }

    [Theory]
    [InlineData(0, "Off")]
    [InlineData(30, "30%")]
    [InlineData(35, "40%")]   // a hand-edited value between two steps shows as the nearer
    [InlineData(100, "100%")]
    public void A_volume_row_Should_show_the_stored_percentage_in_steps_and_store_the_step_chosen(int stored, string shown)
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(DesktopSettings.MusicVolumeKey, stored);
        var settings = new DesktopSettings();
        var music = SettingRows.Create(settings, new Modules.VibroService.VibroSettings()).Single(r => r.Label == "Music");
        Assert.Equal(shown, music.CurrentCaption);
        // Captions are ten apart, so the index times ten is the percentage to store: 35 shows as
        // index 4, and one step down stores 30.
        music.Step(-1);
        Assert.Equal(Math.Max(0, music.Current * 10), PlayerPrefs.GetInt(DesktopSettings.MusicVolumeKey));
        Assert.Equal(settings.MusicVolume / 100f, Audio.Service.MusicVolume);
    }

    [Fact]
    public void A_value_the_row_does_not_list_Should_read_as_its_first_choice()
    {
        // The getter answers 9 where only indexes 0 and 1 exist, so the row falls back to index 0.
        var row = new SettingRow("Size", ["S", "M"], () => 9, _ => { });
        Assert.Equal("S", row.CurrentCaption);
    }

    [Fact]
    public void A_switch_and_an_enumeration_row_Should_write_the_setting_they_stand_for()
    {
        bool on = false;
        var flag = SettingRow.Switch("Sound", () => on, v => on = v);
        Assert.Equal("Off", flag.CurrentCaption);
        flag.Step(1);
        Assert.True(on);
        Assert.Equal("On", flag.CurrentCaption);

        var mode = SteeringMode.FollowPointer;
        var steering = SettingRow.Of("Steering", SettingRows.SteeringCaptions, () => mode, m => mode = m);
        Assert.Equal("Follow the pointer", steering.CurrentCaption);
        steering.Step(-1);
        Assert.Equal(SteeringMode.Drag, mode);
        Assert.Equal("Drag to steer", steering.CurrentCaption);
        // One caption cannot cover an enumeration with at least two modes, and the mismatch is
        // refused when the row is built.
        Assert.Throws<ArgumentException>(() => SettingRow.Of("Steering", ["only one"], () => mode, m => mode = m));
    }
}

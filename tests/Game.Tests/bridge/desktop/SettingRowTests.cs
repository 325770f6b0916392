using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

public class SettingRowTests
{
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 0)]   // past the end comes round
    [InlineData(0, -1, 2)]  // and past the start
    [InlineData(1, 5, 0)]
    public void Stepping_Should_move_the_choice_and_come_round_at_either_end(int start, int by, int end)
    {
        int stored = start;
        var row = new SettingRow("Size", ["S", "M", "L"], () => stored, v => stored = v);
        row.Step(by);
        Assert.Equal(end, stored);
        Assert.Equal(end, row.Current);
    }

    [Fact]
    public void A_value_the_row_does_not_list_Should_read_as_its_first_choice()
    {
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
        Assert.Throws<ArgumentException>(() => SettingRow.Of("Steering", ["only one"], () => mode, m => mode = m));
    }
}

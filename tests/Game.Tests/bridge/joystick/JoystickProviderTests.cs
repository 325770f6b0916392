/*
 * Checks the joystick provider's system group, with and without a config asset, and the values a
 * new config starts with. The provider is called directly with a world and an end-of-frame group,
 * so what it registers can be read without running a frame.
 */
using Modules.Joystick;
using Modules.Joystick.Data;
using Modules.Joystick.Systems;

namespace Coilclash.Game.Tests.bridge.joystick;

public class JoystickProviderTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_group_Should_read_then_draw_and_register_nothing_at_the_end_of_the_frame(bool withConfig)
    {
        var world = new EcsWorld();
        var endFrame = new EcsSystems(world, "EndFrame");
        var provider = ConfigAsset.CreateInstance<JoystickProvider>();
        provider.name = "Joystick";
        if (withConfig) provider.joystickConfig = ConfigAsset.CreateInstance<JoystickConfig>();

        var group = provider.GetSystems(world, endFrame, new EcsSystems(world));

        Assert.Equal("JoystickSystems", group.Name);
        // The order matters: the drawer works from the reading, so it has to come after the system
        // that makes it.
        Assert.Collection(group.GetAllSystems(),
            s => Assert.IsType<JoystickSystem>(s),
            s => Assert.IsType<JoysitckPanelDrawer>(s));
        Assert.Empty(endFrame.GetAllSystems());
        // A missing config still gives a complete group, at the cost of one logged warning.
        Assert.Equal(withConfig ? 0 : 1, _game.Log.Count(LogType.Warning));
    }

    [Fact]
    public void A_fresh_config_Should_hold_the_settings_a_provider_without_one_falls_back_on()
    {
        var config = ConfigAsset.CreateInstance<JoystickConfig>();
        // Other joystick tests rely on these defaults; the radius of 128, for example, is why a 64
        // px drag reads as 0.5.
        Assert.Equal((true, 1f, 0f, AxisOptions.Both, false, false, 128f, false, 0f),
            (config.isEnabled, config.HandleRange, config.DeadZone, config.axisOptions, config.SnapX, config.SnapY, config.Radius, config.isDynamic, config.MoveThreshold));
    }
}

/*
 * Asks the UserInputSystems asset for its systems directly, without running a frame, and checks
 * the group it returns and what it adds to the end-of-frame systems.
 */
using Modules.UserInput;

namespace Coilclash.Game.Tests.bridge.input;

public class UserInputSystemsTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_group_Should_be_named_after_the_asset_with_the_tracker_and_register_the_pointer_tags_as_one_frame()
    {
        var world = new EcsWorld();
        var endFrame = new EcsSystems(world, "EndFrame");
        var provider = ConfigAsset.CreateInstance<UserInputSystems>();
        provider.name = "UserInput";

        var group = provider.GetSystems(world, endFrame, new EcsSystems(world));

        Assert.Equal("UserInput", group.Name);
        Assert.IsType<TapTrackerSystem>(Assert.Single(group.GetAllSystems()));
        // The end-of-frame systems are generic over the component they handle, so their type
        // arguments show what was registered and in which order.
        Assert.Equal([typeof(PointerDown), typeof(PointerClick), typeof(PointerUp)],
            endFrame.GetAllSystems().Select(s => s.GetType().GetGenericArguments().Single()));
    }
}

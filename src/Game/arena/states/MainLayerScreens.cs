using UICoreECS;

namespace Modules.Coilclash;

/// <summary>Screen requests on the arena's main layer, each on an entity of its own.</summary>
static class MainLayerScreens
{
    public static void Show(EcsWorld world, MainScreens screen) => Show(world, (int)screen);

    /// <summary>Requests screen <paramref name="id"/>; <see cref="ScreenSwitchSystem.NoScreenID"/> hides the whole layer.</summary>
    public static void Show(EcsWorld world, int id)
    {
        ref var request = ref world.NewEntity().Get<ShowScreenTag>();
        request.Layer = (int)Layers.MainLayer;
        request.ID = id;
    }
}

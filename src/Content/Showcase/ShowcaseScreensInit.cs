using Coilclash.Engine.Ecs;
using UICoreECS;

namespace Coilclash.Content.Showcase;

/// <summary>Asks for the showcase's screens once the world stands: the menu, and the greeting panel sliding in.</summary>
public sealed class ShowcaseScreensInit : IEcsInitSystem
{
    EcsWorld _world = null!;

    public void Init()
    {
        Request(ShowcaseScreens.MenuLayer, ShowcaseScreens.MenuID);
        Request(ShowcaseScreens.PanelLayer, ShowcaseScreens.HelloID);
    }

    void Request(int layer, int id)
    {
        ref var request = ref _world.NewEntity().Get<ShowScreenTag>();
        request.Layer = layer;
        request.ID = id;
    }
}

namespace UICoreECS;

/// <summary>
/// Handles the screen requests of the frame in order. The requested screen of a layer is shown
/// (again, if it already was: its show chain restarts) and every other shown screen of that layer is
/// hidden; other layers are left alone. A screen requested for the first time is copied from its
/// template under the user-interface root, initialised and kept from then on.
/// </summary>
public sealed class ScreenSwitchSystem : IEcsRunSystem
{
    /// <summary>The id that asks for no screen: the layer is cleared.</summary>
    public const int NoScreenID = -100;

    EcsFilter<ShowScreenTag> _filter = null!;
    EcsFilter<UIScreen> _screens = null!;
    EcsWorld _world = null!;
    bool _screenFound;

    [EcsIgnoreInject] readonly ScreensCollection? _screensCollection;
    [EcsIgnoreInject] readonly Transform? _screensRoot;

    public ScreenSwitchSystem(ScreensCollection? screensCollection, Transform? screensRoot)
    {
        _screensCollection = screensCollection;
        _screensRoot = screensRoot;
    }

    public void Run()
    {
        if (_filter.IsEmpty()) return;
        foreach (var i in _filter)
        {
            var request = _filter.Get1(i);
            _screenFound = false;
            SwitchExisting(request);
            if (!_screenFound && request.ID != NoScreenID) CreateScreen(request);
            _world.NewEntity().Get<UIUpdate>();
            _filter.GetEntity(i).Destroy();
        }
    }

    void SwitchExisting(ShowScreenTag request)
    {
        foreach (var j in _screens)
        {
            ref var screen = ref _screens.Get1(j);
            if (screen.Layer != request.Layer) continue;
            if (screen.ID == request.ID)
            {
                screen.Active = true;
                screen.Screen.Show();
                _screens.GetEntity(j).Get<ScreenUpdateTag>();
                _screenFound = true;
            }
            else if (screen.Active)
            {
                screen.Active = false;
                screen.Screen.Hide();
            }
        }
    }

    void CreateScreen(ShowScreenTag request)
    {
        var template = _screensCollection?.GetScreen(request.ID, request.Layer);
        if (template is null)
        {
            string collection = _screensCollection is null ? "no screens collection is set" : $"the screens collection '{_screensCollection.name}' has none";
            Debug.LogError($"<color=darkblue>UICore:</color> no screen template for layer {request.Layer}, id {request.ID}: {collection}. The request is dropped.");
            return;
        }
        var entity = _world.NewEntity();
        var screen = EngineObject.Instantiate(template, _screensRoot);
        screen.Init(_world, entity, request.ID, request.Layer);
        ref var record = ref entity.Get<UIScreen>();
        record.ID = request.ID;
        record.Layer = request.Layer;
        record.Active = true;
        record.Screen = screen;
        screen.Show();
        entity.Get<ScreenUpdateTag>();
    }
}

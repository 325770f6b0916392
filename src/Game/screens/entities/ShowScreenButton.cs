namespace UICoreECS.DefaultEntities;

/// <summary>A button that requests a screen (<see cref="_targetLayer"/>, <see cref="_targetID"/>); clicks before its screen is initialised do nothing.</summary>
public sealed class ShowScreenButton : AUIEntity
{
    [SerializeField] internal Button? _button;
    [SerializeField] internal int _targetID;
    [SerializeField] internal int _targetLayer;

    EcsWorld? _world;

    protected override void Awake() => _button?.onClick.AddListener(RequestScreen);

    protected override void OnDestroy() => _button?.onClick.RemoveListener(RequestScreen);

    public override void Init(EcsWorld world, EcsEntity screen) => _world = world;

    void RequestScreen()
    {
        // A world torn down with its ECS root takes no more requests.
        if (_world is null || !_world.IsAlive()) return;
        ref var request = ref _world.NewEntity().Get<ShowScreenTag>();
        request.Layer = _targetLayer;
        request.ID = _targetID;
    }
}

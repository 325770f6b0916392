namespace UICoreECS;

/// <summary>
/// A button of a screen that does something to the world when clicked. It listens to its button
/// from the moment it is created; the screen hands it the world and the screen's entity.
/// </summary>
public abstract class WordEventButton : AUIEntity
{
    [SerializeField] internal Button? _button;

    protected EcsWorld? _world;
    protected EcsEntity _screen;

    protected override void Awake() => _button?.onClick.AddListener(Do);

    protected override void OnDestroy() => _button?.onClick.RemoveListener(Do);

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        _world = world;
        _screen = screen;
    }

    /// <summary>What a click does.</summary>
    protected abstract void Do();
}

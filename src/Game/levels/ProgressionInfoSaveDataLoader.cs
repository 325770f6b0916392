namespace Modules.Progression;

/// <summary>
/// Reads the stored level number as soon as it is created, for scenes that need it before the
/// gameplay starts, then removes itself, its object or nothing, as chosen.
/// </summary>
public sealed class ProgressionInfoSaveDataLoader : Behaviour
{
    [SerializeField] internal AfterLoadAction _afterLoad;

    protected override void Awake()
    {
        ProgressionInfo.Load();
        switch (_afterLoad)
        {
            case AfterLoadAction.RemoveComponent:
                Destroy(this);
                break;
            case AfterLoadAction.RemoveGameObject:
                Destroy(gameObject);
                break;
        }
    }
}

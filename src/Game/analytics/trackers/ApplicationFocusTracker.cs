namespace Modules.Utils;

/// <summary>
/// Keeps one <see cref="ApplicationIsNotFocusedTag"/> entity while the application is out of focus.
/// Works once it was added to a system group (which fills its filter and world).
/// </summary>
public sealed class ApplicationFocusTracker : Behaviour, IEcsInitSystem
{
    EcsFilter<ApplicationIsNotFocusedTag>? _hasNoFocus = null;
    EcsWorld? _world = null;

    public void Init() { }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (_hasNoFocus is null || _world is null) return;
        if (hasFocus)
        {
            if (_hasNoFocus.IsEmpty()) return;
            foreach (var i in _hasNoFocus) _hasNoFocus.GetEntity(i).Del<ApplicationIsNotFocusedTag>();
        }
        else if (_hasNoFocus.IsEmpty())
        {
            _world.NewEntity().Get<ApplicationIsNotFocusedTag>();
        }
    }
}

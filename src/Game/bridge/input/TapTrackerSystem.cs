namespace Modules.UserInput;

/// <summary>
/// Turns the primary pointer into the three screen-wide signals. A tap-down or tap-up signal made in
/// one run is removed in the next, so every other system of the frame's group sees it in exactly one
/// of its own runs, whether it runs before this system or after it. The hold signal lives from the
/// first run that sees the button held to the first that sees it released.
/// </summary>
public sealed class TapTrackerSystem : IEcsRunSystem
{
    EcsFilter<OnScreenTapUp> _up = null!;
    EcsFilter<OnScreenTapDown> _down = null!;
    EcsWorld _ecsWorld = null!;
    EcsFilter<OnScreenHold> _filter = null!;

    public void Run()
    {
        // Last frame's release goes first, so a release in this frame always finds room for its signal.
        Clear(_up);

        if (Input.GetMouseButtonUp(0) && _up.IsEmpty()) _ecsWorld.NewEntity().Get<OnScreenTapUp>();
        else Clear(_up);

        // A press right after a press only retires the earlier signal: no two frames in a row carry one.
        if (Input.GetMouseButtonDown(0) && _down.IsEmpty()) _ecsWorld.NewEntity().Get<OnScreenTapDown>();
        else Clear(_down);

        if (Input.GetMouseButton(0))
        {
            if (_filter.IsEmpty()) _ecsWorld.NewEntity().Get<OnScreenHold>();
        }
        else
        {
            foreach (var i in _filter) _filter.GetEntity(i).Destroy();
        }
    }

    static void Clear<T>(EcsFilter<T> filter) where T : struct
    {
        // The entity holds the tag alone, so it goes with it.
        foreach (var i in filter) filter.GetEntity(i).Del<T>();
    }
}

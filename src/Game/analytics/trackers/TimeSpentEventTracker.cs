using Modules.Utils;

namespace UAnalytics.Trackers;

/// <summary>Adds the frame's play time to the session record while the application has the focus.</summary>
public sealed class TimeSpentEventTracker : IEcsRunSystem
{
    EcsFilter<ApplicationIsNotFocusedTag> _applicationNotFocused = null!;

    public void Run()
    {
        if (_applicationNotFocused.IsEmpty()) UserSessionStatsTracker.UpdateTimeSpent(Time.deltaTime);
    }
}

namespace Modules.Coilclash.UI;

/// <summary>The leaderboard shown by a screen, on that screen's entity.</summary>
public struct LeaderBoard
{
    public UILeaderBoard View;
}

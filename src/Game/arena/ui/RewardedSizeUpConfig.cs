namespace Modules.Coilclash.UI;

/// <summary>What the rewarded size-up gives: the points one watched ad adds to the player's dragon.</summary>
public sealed class RewardedSizeUpConfig : ConfigAsset, IConfigCheck
{
    /// <summary>Where the game's configuration registers it.</summary>
    public const string AssetPath = "Config/RewardedSizeUp";

    public int ScoreAddPerRewarded = 30;

    void IConfigCheck.Check(ConfigProblems problems)
    {
        if (ScoreAddPerRewarded < 1) problems.Add(nameof(ScoreAddPerRewarded), $"expected 1 point or more, got {ScoreAddPerRewarded}");
    }
}

namespace Modules.Coilclash.UI;

/// <summary>What the rewarded size-up gives: the points one watched ad adds to the player's dragon.</summary>
public sealed class RewardedSizeUpConfig : ConfigAsset
{
    /// <summary>Where the game's configuration registers it.</summary>
    public const string AssetPath = "Config/RewardedSizeUp";

    /// <summary>A thousand points, a long round's eating: at one point a segment that many segments are made in one frame, which the game takes.</summary>
    public const int MostPointsPerRewarded = 1000;

    [ConfigRange(1, MostPointsPerRewarded)]
    public int ScoreAddPerRewarded = 30;
}

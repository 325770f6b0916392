namespace Modules.DesktopControls;

/// <summary>The names of the game's sounds, as the content registers them and the desktop layer plays them.</summary>
public static class SoundCues
{
    public const string Eat = "eat";
    public const string PointBonus = "bonus_points";
    public const string SpeedBonus = "bonus_speed";
    public const string ShieldBonus = "bonus_shield";
    public const string BonusEnds = "bonus_ends";
    public const string Kill = "kill";
    public const string Death = "death";
    public const string RoundStart = "round_start";
    public const string Win = "win";
    public const string Loss = "loss";

    /// <summary>A second of the ad countdown; <see cref="CountdownLast"/> is its last.</summary>
    public const string CountdownTick = "countdown_tick";

    public const string CountdownLast = "countdown_last";
    public const string Click = "click";

    /// <summary>The calm loop under a round in play.</summary>
    public const string PlayMusic = "music_play";
}

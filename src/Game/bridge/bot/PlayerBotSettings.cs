namespace Modules.PlayerBot;

/// <summary>
/// How the bot drives: how far it looks, how much room it keeps from the wall and from bigger
/// dragons, and how quickly it may change its mind. Distances are world units at the dragon's
/// scale 1; the bot widens them as the player's dragon grows, since a bigger dragon turns slower.
/// </summary>
[Serializable]
public sealed class PlayerBotSettings
{
    /// <summary>Seconds the bot looks at the start screen of a level that stands before it taps it; below 0 it never taps.</summary>
    public float StartAfter = 1.5f;

    /// <summary>Seconds the bot looks at a result screen before it presses on (next level or retry); below 0 it never presses.</summary>
    public float ContinueAfter = 3f;

    /// <summary>Food and bonuses farther than this are out of sight.</summary>
    public float SightRadius = 25f;

    /// <summary>A bonus counts as this much nearer than food at the same distance.</summary>
    public float BonusPreference = 0.5f;

    /// <summary>A good behind the head counts as up to this many times farther, so the bot keeps to what lies ahead.</summary>
    public float BehindPenalty = 1.5f;

    /// <summary>Within this distance of the wall ring the bot starts to turn inwards, harder the closer it gets.</summary>
    public float WallMargin = 15f;

    /// <summary>Weight of the inward urge at the wall itself, against 1 for the pull of a good.</summary>
    public float WallWeight = 4f;

    /// <summary>A longer dragon's head within this distance, and ahead, is something to run from.</summary>
    public float DangerRadius = 12f;

    /// <summary>Cosine of the half-angle of the cone ahead of the head in which a danger counts.</summary>
    public float DangerAheadCos = 0f;

    /// <summary>Weight of the flight from a danger at point-blank range.</summary>
    public float DangerWeight = 3f;

    /// <summary>Most degrees per second the stick's direction may turn: a smooth wish, no jitter.</summary>
    public float TurnRate = 200f;

    /// <summary>With nothing in sight, the heading drifts by up to this many degrees at each change.</summary>
    public float WanderTurn = 60f;

    /// <summary>Seconds between changes of the wandering heading, drawn between these two.</summary>
    public float WanderIntervalMin = 1f;

    public float WanderIntervalMax = 3f;

    /// <summary>Length of the stick the bot pushes, at most 1.</summary>
    public float InputLength = 1f;
}

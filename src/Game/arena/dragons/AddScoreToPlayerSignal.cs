namespace Modules.Coilclash.Player;

/// <summary>Points granted to the player from outside the round (a rewarded ad), alone on an entity of its own.</summary>
public struct AddScoreToPlayerSignal
{
    public int ScoreDelta;
}

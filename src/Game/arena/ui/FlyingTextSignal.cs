namespace Modules.Coilclash.UI;

/// <summary>Asks for a praise text (the player has killed a dragon), alone on an entity of its own; the HUD consumes it.</summary>
public struct FlyingTextSignal
{
}

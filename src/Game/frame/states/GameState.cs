namespace Modules.EventGroup;

/// <summary>Carried by every state entity.</summary>
public struct GameState : IEcsIgnoreInFilter { }

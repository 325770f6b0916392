namespace Modules.EventGroup;

/// <summary>The current round is to be played again.</summary>
public struct RestartRoundState : IEcsIgnoreInFilter { }

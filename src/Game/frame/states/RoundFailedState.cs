namespace Modules.EventGroup;

/// <summary>The round ended in failure.</summary>
public struct RoundFailedState : IEcsIgnoreInFilter { }

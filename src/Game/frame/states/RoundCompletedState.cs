namespace Modules.EventGroup;

/// <summary>The round ended in success.</summary>
public struct RoundCompletedState : IEcsIgnoreInFilter { }

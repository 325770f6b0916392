namespace Modules.EventGroup;

/// <summary>A round is being played; whether one is, is answered by whether an entity with this tag exists.</summary>
public struct GamePlayState : IEcsIgnoreInFilter { }

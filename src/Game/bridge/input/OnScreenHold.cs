namespace Modules.UserInput;

/// <summary>Alone on an entity: the primary pointer is held down. At most one exists.</summary>
public struct OnScreenHold : IEcsIgnoreInFilter { }

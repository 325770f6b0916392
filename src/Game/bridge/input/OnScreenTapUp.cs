namespace Modules.UserInput;

/// <summary>Alone on an entity: the primary pointer went up in this frame. At most one exists.</summary>
public struct OnScreenTapUp : IEcsIgnoreInFilter { }

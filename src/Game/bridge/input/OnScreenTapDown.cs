namespace Modules.UserInput;

/// <summary>Alone on an entity: the primary pointer went down in this frame. At most one exists.</summary>
public struct OnScreenTapDown : IEcsIgnoreInFilter { }

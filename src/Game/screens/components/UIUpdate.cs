namespace UICoreECS;

/// <summary>
/// Alone on an entity: the screen requests of this frame were handled, so views that show data on
/// screens may refresh. Removed at the end of the frame's run.
/// </summary>
public struct UIUpdate : IEcsIgnoreInFilter { }

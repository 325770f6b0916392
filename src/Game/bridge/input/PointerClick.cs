namespace Modules.UserInput;

/// <summary>On a spawned object's entity: the object was clicked. Removed at the end of the frame.</summary>
public struct PointerClick : IEcsIgnoreInFilter { }

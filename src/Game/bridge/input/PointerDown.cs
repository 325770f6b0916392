namespace Modules.UserInput;

/// <summary>On a spawned object's entity: the pointer was pressed on that object. Removed at the end of the frame.</summary>
public struct PointerDown : IEcsIgnoreInFilter { }

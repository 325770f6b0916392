namespace Modules.UserInput;

/// <summary>On a spawned object's entity: the pointer was released on that object. Removed at the end of the frame.</summary>
public struct PointerUp : IEcsIgnoreInFilter { }

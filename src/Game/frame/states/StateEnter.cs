namespace Modules.EventGroup;

/// <summary>The state on this entity was entered in the current frame; removed at the end of the frame.</summary>
public struct StateEnter : IEcsIgnoreInFilter { }

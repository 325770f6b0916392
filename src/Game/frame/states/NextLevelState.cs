namespace Modules.EventGroup;

/// <summary>The next level is being prepared and spawned.</summary>
public struct NextLevelState { }

namespace Modules.Utils;

/// <summary>The application has lost the focus.</summary>
public struct ApplicationIsNotFocusedTag : IEcsIgnoreInFilter { }

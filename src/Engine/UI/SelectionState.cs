namespace Coilclash.Engine;

/// <summary>What a button or other selectable shows.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>The pointer went down on it and is still held.</summary>
    Pressed,

    /// <summary>It is not interactable (itself, or a canvas group above it).</summary>
    Disabled,
}

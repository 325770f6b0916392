namespace Coilclash.Engine;

/// <summary>What a line longer than its rectangle does.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks onto the next line at a word.</summary>
    Wrap,

    /// <summary>Runs past the rectangle's edge.</summary>
    Overflow,
}

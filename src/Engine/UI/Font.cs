namespace Coilclash.Engine;

/// <summary>
/// A font named by the content: a name and, optionally, the file it comes from. The window host
/// finds and loads it; texts without a font use the default interface font.
/// </summary>
public sealed class Font : EngineObject
{
    public Font(string name, string? path = null)
    {
        this.name = name;
        this.path = path;
    }

    /// <summary>The font file (relative to the content folder, or absolute); null leaves it to the host to find by name.</summary>
    public string? path { get; }
}

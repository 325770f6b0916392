namespace Coilclash.Content;

/// <summary>What a <see cref="GameSession"/> is made of beyond its engine: the content, where its configuration comes from and how it is tuned.</summary>
public sealed record GameSessionOptions
{
    /// <summary>The game as shipped: the shipped configuration, the shipped content.</summary>
    public static GameSessionOptions Default { get; } = new();

    /// <summary>The folder of the configuration files; the one shipped with the game when null.</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>What the content is made of: the bot, the ads, the observers.</summary>
    public ContentOptions Content { get; init; } = ContentOptions.Default;

    /// <summary>
    /// Called once on the configuration just read, before anything has used it, to change values
    /// for this session only (the files stay as they are).
    /// </summary>
    public Action<LoadedConfiguration>? Tune { get; init; }
}

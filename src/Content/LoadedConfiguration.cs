using Coilclash.Content.Configuration;
using Modules.Coilclash.Data;

namespace Coilclash.Content;

/// <summary>
/// The configuration assets a session has just read from its folder, before anything has used them:
/// what a session's <see cref="GameSessionOptions.Tune"/> callback may change (a test's short round,
/// a benchmark's chosen level) instead of editing the files themselves.
/// </summary>
public sealed class LoadedConfiguration(IReadOnlyList<ConfigAsset> assets, AssetRegistry registry)
{
    /// <summary>Every asset read, in file-name order.</summary>
    public IReadOnlyList<ConfigAsset> Assets { get; } = assets;

    /// <summary>The arena's configuration: the levels, the dragons and the goods.</summary>
    public GameConfig Game => At<GameConfig>(GameConfiguration.GameConfigPath);

    /// <summary>The asset registered at <paramref name="path"/>, as the game will find it.</summary>
    public T At<T>(string path) where T : ConfigAsset
        => registry.Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered at '{path}'.");

    /// <summary>The one asset of type <typeparamref name="T"/>; fails when the folder has none or several.</summary>
    public T Get<T>() where T : ConfigAsset
    {
        var found = Assets.OfType<T>().ToList();
        return found.Count switch
        {
            1 => found[0],
            0 => throw new InvalidOperationException($"The configuration in '{GameConfiguration.FolderName}' has no {typeof(T).Name}."),
            _ => throw new InvalidOperationException($"The configuration has {found.Count} assets of type {typeof(T).Name}; pick one from Assets."),
        };
    }
}

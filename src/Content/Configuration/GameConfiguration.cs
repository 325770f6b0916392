using Modules.Ads;
using Modules.Coilclash.Data;
using Modules.Joystick.Data;
using Modules.LevelSpawner.Data;
using UAnalytics.Integrations.GameAnalytics;

namespace Coilclash.Content.Configuration;

/// <summary>
/// The game's tunables as JSON files in the "config" folder next to the game (a designer edits a level
/// there, not in code). They are read strictly at start-up: an unknown field, a wrong type, a number
/// out of its range, a name that resolves to no template or a missing file the game needs stops the
/// game with a message naming file, path and value.
/// </summary>
public static class GameConfiguration
{
    public const string FolderName = "config";

    /// <summary>Where the arena's configuration is registered.</summary>
    public const string GameConfigPath = "Config/Game";

    /// <summary>Where the list of level templates is registered.</summary>
    public const string LevelsPath = "Config/Levels";

    /// <summary>Where the tunables of the arena's templates and HUD are registered.</summary>
    public const string TuningPath = "Config/Tuning";

    /// <summary>Where the joystick's settings are registered.</summary>
    public const string JoystickPath = "Config/Joystick";

    /// <summary>Where the advertising configuration is registered: in the advertising module's resource folder.</summary>
    public const string AdsConfigPath = StaticData.ResourcesSubforlder + UAdsConfigSO.DefaultAssetName;

    /// <summary>Where the MAX provider's settings are registered (the factory asset that holds them).</summary>
    public const string MaxSdkPath = "Config/MaxSDK";

    /// <summary>The folder shipped with the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The asset kinds a file may declare in its "$type"; nothing else is ever created from a file.</summary>
    public static IReadOnlyDictionary<string, Type> AssetTypes { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        [nameof(GameConfig)] = typeof(GameConfig),
        [nameof(LevelsCollection)] = typeof(LevelsCollection),
        [nameof(JoystickConfig)] = typeof(JoystickConfig),
        [nameof(TuningConfig)] = typeof(TuningConfig),
        [nameof(UAdsConfigSO)] = typeof(UAdsConfigSO),
        [nameof(GAEventSubmitterDecoratorFactory)] = typeof(GAEventSubmitterDecoratorFactory),
        [nameof(AnalyticsServiceConfig)] = typeof(AnalyticsServiceConfig),
        [nameof(MaxSDKProviderFactory)] = typeof(MaxSDKProviderFactory),
        [nameof(SimulatedAdNetworkConfig)] = typeof(SimulatedAdNetworkConfig),
        [nameof(Modules.Coilclash.UI.RewardedSizeUpConfig)] = typeof(Modules.Coilclash.UI.RewardedSizeUpConfig),
    };

    /// <summary>
    /// What the game scene looks up and cannot play without. The joystick's settings and the tuning
    /// are not among them: without their files the joystick and the templates keep their defaults.
    /// </summary>
    public static IReadOnlyList<RequiredConfigAsset> RequiredAssets { get; } =
    [
        new(GameConfigPath, typeof(GameConfig), "game.json"),
        new(LevelsPath, typeof(LevelsCollection), "levels.json"),
    ];

    /// <summary>Reads every file of <paramref name="folder"/> (the shipped folder when null) and registers the assets; throws <see cref="ConfigException"/> listing every problem.</summary>
    public static IReadOnlyList<ConfigAsset> Load(EngineContext context, string? folder = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        return ConfigLoader.LoadAll(folder ?? DefaultFolder, context.Assets, AssetTypes, required: RequiredAssets);
    }
}

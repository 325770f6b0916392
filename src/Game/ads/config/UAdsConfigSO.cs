namespace Modules.Ads;

/// <summary>
/// The configuration asset of the advertising module, found in its resource folder. Read strictly:
/// durations and the level number keep to their ranges, and placement names may not be empty (suffixes may).
/// </summary>
public sealed class UAdsConfigSO : ConfigAsset, IConfigCheck
{
    /// <summary>Where content tools list this kind of asset.</summary>
    public const string MenuName = "UAds/Config";

    /// <summary>The name content gives the asset (registered as "UAds/UAdsConfig").</summary>
    public const string DefaultAssetName = "UAdsConfig";

    public UAdsConfig UAdsConfig = new();

    public void Check(ConfigProblems problems)
    {
        var config = UAdsConfig;
        if (config is null)
        {
            problems.Add(nameof(UAdsConfig), "the advertising configuration is missing");
            return;
        }
        if (config.InterstitialShowDeciderConfig is null)
            problems.Add($"{nameof(UAdsConfig)}.{nameof(UAdsConfig.InterstitialShowDeciderConfig)}", "the pacing settings are missing");
        if (config.NoAdsBehaviourConfig is null)
            problems.Add($"{nameof(UAdsConfig)}.{nameof(UAdsConfig.NoAdsBehaviourConfig)}", "the no-ads behaviours are missing");
        CheckPlacements(problems, config.DefaultPlacements);
    }

    static void CheckPlacements(ConfigProblems problems, PlacementsConfig? placements)
    {
        string path = $"{nameof(UAdsConfig)}.{nameof(UAdsConfig.DefaultPlacements)}";
        if (placements is null)
        {
            problems.Add(path, "the placement names are missing");
            return;
        }
        foreach (var field in typeof(PlacementsConfig).GetFields())
        {
            // A suffix may be empty (the substitute then keeps the placement's own name); a placement may not.
            bool suffix = field.Name.EndsWith("Suffix", StringComparison.Ordinal);
            if (field.GetValue(placements) is not string value || (!suffix && value.Length == 0))
                problems.Add($"{path}.{field.Name}", "expected a placement name, got nothing");
        }
    }
}

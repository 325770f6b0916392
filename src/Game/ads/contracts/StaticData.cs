namespace Modules.Ads;

/// <summary>Fixed names the advertising module shares with its content and the settings store.</summary>
public static class StaticData
{
    /// <summary>The resource folder searched for the module's configuration, templates and factories.</summary>
    public const string ResourcesSubforlder = "UAds/";

    /// <summary>The settings-store key of the no-ads flag.</summary>
    public const string NoAdsSaveKey = "pa_nask";
}

namespace Coilclash.Engine;

/// <summary>
/// The persistent key-value settings store of the engine running on the calling thread. Values are
/// kept in memory; <see cref="Save"/> writes them to disk (atomically), and the engine saves on quit.
/// </summary>
public static class PlayerPrefs
{
    static SettingsStore Store => EngineContext.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to disk now; false (with an error in the log) when that failed.</summary>
    public static bool Save() => Store.Save();
}

namespace Coilclash.Engine;

/// <summary>
/// Where the game keeps its files: the config folder (settings) and the data folder (everything
/// else that persists). Either the user's platform folders or one folder given by --data-dir or
/// COILCLASH_DATA_DIR, which is also how tests keep away from the user's real files.
/// </summary>
public sealed partial class StoragePaths
{
    /// <summary>The environment variable that redirects both folders when no option does.</summary>
    public const string DataDirectoryVariable = "COILCLASH_DATA_DIR";

    const string AppFolder = "coilclash";
    const string SettingsFileName = "settings.json";

    StoragePaths(string configDirectory, string dataDirectory)
    {
        ConfigDirectory = configDirectory;
        DataDirectory = dataDirectory;
        SettingsFile = Path.Combine(configDirectory, SettingsFileName);
    }

    public string ConfigDirectory { get; }

    public string DataDirectory { get; }

    public string SettingsFile { get; }

    /// <summary>Both folders under <paramref name="directory"/>: <c>config</c> and <c>data</c>.</summary>
    public static StoragePaths ForDirectory(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        string root = Path.GetFullPath(directory);
        return new StoragePaths(Path.Combine(root, "config"), Path.Combine(root, "data"));
    }

    /// <summary>
    /// The folders to use: under <paramref name="overrideDirectory"/> (the --data-dir option) when
    /// given, else under COILCLASH_DATA_DIR when set, else the platform's folders for the user.
    /// </summary>
    public static StoragePaths Resolve(string? overrideDirectory)
    {
        if (string.IsNullOrWhiteSpace(overrideDirectory)) overrideDirectory = Environment.GetEnvironmentVariable(DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return ForDirectory(overrideDirectory);

        if (OperatingSystem.IsWindows())
        {
            return new StoragePaths(
                Path.Combine(KnownFolder(Environment.SpecialFolder.ApplicationData), AppFolder),
                Path.Combine(KnownFolder(Environment.SpecialFolder.LocalApplicationData), AppFolder));
        }

        string home = Home();
        if (OperatingSystem.IsMacOS())
        {
            string support = Path.Combine(home, "Library", "Application Support", AppFolder);
            return new StoragePaths(support, support);
        }

        return new StoragePaths(
            Path.Combine(XdgBase("XDG_CONFIG_HOME", Path.Combine(home, ".config")), AppFolder),
            Path.Combine(XdgBase("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), AppFolder));
    }

    /// <summary>Creates both folders; throws when the file system refuses.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(ConfigDirectory);
        Directory.CreateDirectory(DataDirectory);
    }

    /// <summary>An XDG base folder: the variable when it holds an absolute path, otherwise the default (relative values are to be ignored).</summary>
    static string XdgBase(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : fallback;
    }

    static string Home()
    {
        // DoNotVerify: a home folder that does not exist yet is still the right place; without it
        // the lookup answers "" and the files would land somewhere else.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        // Without a home folder there is no good place; the working folder at least keeps the
        // files where the user started the game and can find them.
        return string.IsNullOrEmpty(home) ? Path.GetFullPath(".") : home;
    }

    static string KnownFolder(Environment.SpecialFolder folder)
    {
        string path = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(path) ? Home() : path;
    }
}

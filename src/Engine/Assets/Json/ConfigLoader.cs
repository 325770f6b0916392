using System.Text.Json;

namespace Coilclash.Engine;

/// <summary>
/// Loads a folder of configuration assets at start-up. Each *.json file (subfolders included) starts
/// with a header, { "$type": "GameConfig", "$path": "Config/Game", ...fields }: the type is looked up
/// in the table the game passes in — never taken from the file itself — and the path is where the
/// asset is registered. All assets are created before any is filled, so files may refer to each other
/// in any order, cycles included. Nothing is registered unless every file is sound; otherwise one
/// <see cref="ConfigException"/> lists the problems of all files.
/// </summary>
public static class ConfigLoader
{
    public const string TypeKey = "$type";
    public const string PathKey = "$path";

    /// <summary>
    /// Loads every file under <paramref name="folder"/> and registers the assets with <paramref name="registry"/>.
    /// References resolve to the assets of this folder first, then through <paramref name="resolver"/>
    /// (by default the registry itself). Each of <paramref name="required"/> must be registered by a
    /// file (or already by the registry), as the type it names; a missing one fails the load with the
    /// other problems. Returns the assets in file-name order.
    /// </summary>
    public static IReadOnlyList<ConfigAsset> LoadAll(
        string folder, AssetRegistry registry, IReadOnlyDictionary<string, Type> assetTypes, IConfigReferenceResolver? resolver = null,
        IReadOnlyList<RequiredConfigAsset>? required = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(registry);
        CheckAssetTypes(assetTypes);
        resolver ??= new AssetRegistryResolver(registry);
        if (!Directory.Exists(folder))
            throw new ConfigException(new ConfigError(folder, "", "the configuration folder does not exist"));

        var files = new List<ConfigFile>();
        try
        {
            foreach (string file in FilesIn(folder)) files.Add(Open(folder, file, registry, assetTypes, files));
            var missing = ConfigRequirements.Check(required ?? [], files, registry);
            var loading = new Dictionary<string, ConfigAsset>(StringComparer.Ordinal);
            foreach (var file in files)
            {
                if (file.Asset is not null) loading.TryAdd(file.Path!, file.Asset);
            }
            var linked = new LinkedConfigResolver(loading, resolver);
            foreach (var file in files)
            {
                if (file.Asset is null) continue;
                new ConfigReader(file.Errors, linked).FillRoot(file.Document!.RootElement, file.Asset, skipHeader: true);
            }
            // Checks run once every asset is filled, as a rule may look through references into other files.
            foreach (var file in files)
            {
                if (file.Asset is IConfigCheck check && file.Errors.Count == 0) check.Check(new ConfigProblems(file.Errors));
            }
            ThrowIfAnyErrors(files, missing);
            foreach (var file in files) registry.Register(file.Path!, file.Asset!);
            foreach (var file in files) file.Errors.LogWarnings();
            return files.Select(f => f.Asset!).ToArray();
        }
        finally
        {
            foreach (var file in files) file.Document?.Dispose();
        }
    }

    internal static bool IsHeaderKey(string name) => name is TypeKey or PathKey;

    /// <summary>Asset paths as the registry keeps them: forward slashes, no slash at either end.</summary>
    internal static string NormalisePath(string path) => path.Replace('\\', '/').Trim('/');

    static IEnumerable<string> FilesIn(string folder)
        => Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .OrderBy(f => DisplayName(folder, f), StringComparer.Ordinal);

    static string DisplayName(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');

    // First pass: parse, read the header, create the asset with its defaults.
    static ConfigFile Open(string folder, string fullPath, AssetRegistry registry, IReadOnlyDictionary<string, Type> assetTypes, List<ConfigFile> earlier)
    {
        var file = new ConfigFile(new ConfigErrorList(DisplayName(folder, fullPath)));
        string text;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file.Errors.Add("", $"cannot read the file: {exception.Message}");
            return file;
        }
        file.Document = ConfigSyntax.TryParse(text, file.Errors);
        if (file.Document is null) return file;
        var root = file.Document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            file.Errors.Add(ConfigPath.Root, $"expected an object with \"{TypeKey}\" and \"{PathKey}\", got {ConfigText.Describe(root)}");
            return file;
        }
        var type = ReadType(root, assetTypes, file.Errors);
        var path = ReadPath(root, registry, earlier, file.Errors);
        // Either half of a faulty header still tells the required-asset check what the file meant to be.
        file.Type = type;
        file.Path = path;
        if (type is null || path is null) return file;
        file.Asset = (ConfigAsset?)new ConfigReader(file.Errors, IConfigReferenceResolver.None).CreateInstance(type, ConfigPath.Root);
        return file;
    }

    static Type? ReadType(JsonElement root, IReadOnlyDictionary<string, Type> assetTypes, ConfigErrorList errors)
    {
        string location = ConfigPath.Property(ConfigPath.Root, TypeKey);
        var known = assetTypes.Keys.Order(StringComparer.Ordinal).ToArray();
        if (!root.TryGetProperty(TypeKey, out var value))
        {
            errors.Add(ConfigPath.Root, $"missing \"{TypeKey}\", the kind of asset in this file; one of: {ConfigText.List(known)}");
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            errors.Add(location, $"expected the name of an asset type, got {ConfigText.Describe(value)}");
            return null;
        }
        string name = value.GetString()!;
        if (assetTypes.TryGetValue(name, out var type)) return type;
        errors.Add(location, $"unknown asset type {ConfigText.Quote(name)}{EditDistance.Hint(name, known)}; known types: {ConfigText.List(known)}");
        return null;
    }

    static string? ReadPath(JsonElement root, AssetRegistry registry, List<ConfigFile> earlier, ConfigErrorList errors)
    {
        string location = ConfigPath.Property(ConfigPath.Root, PathKey);
        if (!root.TryGetProperty(PathKey, out var value))
        {
            errors.Add(ConfigPath.Root, $"missing \"{PathKey}\", the asset path to register this file under (such as \"Config/Game\")");
            return null;
        }
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(NormalisePath(value.GetString()!)))
        {
            errors.Add(location, $"expected an asset path such as \"Config/Game\", got {ConfigText.Describe(value)}");
            return null;
        }
        string path = NormalisePath(value.GetString()!);
        if (earlier.FirstOrDefault(f => f.Path == path) is { } other)
        {
            errors.Add(location, $"'{path}' is also the path of {other.Errors.File}");
            return null;
        }
        if (registry.Contains(path))
        {
            errors.Add(location, $"an asset is already registered at '{path}'");
            return null;
        }
        return path;
    }

    static void ThrowIfAnyErrors(List<ConfigFile> files, List<ConfigError> missing)
    {
        var all = new List<ConfigError>();
        foreach (var file in files) file.Errors.AppendTo(all);
        all.AddRange(missing);
        if (all.Count > 0) throw new ConfigException(all);
    }

    static void CheckAssetTypes(IReadOnlyDictionary<string, Type> assetTypes)
    {
        ArgumentNullException.ThrowIfNull(assetTypes);
        foreach (var (name, type) in assetTypes)
        {
            if (type is null || !typeof(ConfigAsset).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException($"Asset type '{name}' must be a concrete ConfigAsset, not {type?.Name ?? "null"}.", nameof(assetTypes));
        }
    }

    internal sealed class ConfigFile(ConfigErrorList errors)
    {
        public ConfigErrorList Errors { get; } = errors;
        public JsonDocument? Document { get; set; }

        /// <summary>The asset type of the header, when it names a known one.</summary>
        public Type? Type { get; set; }

        /// <summary>The path of the header, when it is a sound one.</summary>
        public string? Path { get; set; }

        /// <summary>Created only when the whole header is sound.</summary>
        public ConfigAsset? Asset { get; set; }
    }
}

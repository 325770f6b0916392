namespace Coilclash.Engine;

/// <summary>
/// Checks, once every header of a folder is read, that the assets the game looks up by path are
/// there and of their kind. A lookup that finds nothing later would stop the game in the middle of
/// loading a scene; here it is one more line of the start-up report, on the file that went wrong
/// where that is known.
/// </summary>
internal static class ConfigRequirements
{
    /// <summary>Records each problem on the file it concerns; returns one error for each asset no file accounts for.</summary>
    public static List<ConfigError> Check(IReadOnlyList<RequiredConfigAsset> required, List<ConfigLoader.ConfigFile> files, AssetRegistry registry)
    {
        var missing = new List<ConfigError>();
        foreach (var asset in required)
        {
            ArgumentNullException.ThrowIfNull(asset);
            string path = ConfigLoader.NormalisePath(asset.Path);
            string kind = ConfigText.TypeName(asset.Type);
            var holder = files.FirstOrDefault(f => f.Path == path);
            if (holder is not null)
            {
                // A holder whose type is unknown has already been reported for it.
                if (holder.Type is { } type && !asset.Type.IsAssignableFrom(type))
                {
                    holder.Errors.Add(ConfigPath.Property(ConfigPath.Root, ConfigLoader.TypeKey),
                        $"the game looks up a {kind} at \"{path}\", and this file makes a {ConfigText.TypeName(type)} there");
                }
                continue;
            }
            if (registry.Load<EngineObject>(path) is { } registered && asset.Type.IsInstanceOfType(registered)) continue;

            bool reported = false;
            foreach (var file in files.Where(f => f.Type is { } type && asset.Type.IsAssignableFrom(type)))
            {
                // A file of the kind with a faulty path has been reported already; one with another path is the likely slip.
                if (file.Path is { } elsewhere)
                {
                    file.Errors.Add(ConfigPath.Property(ConfigPath.Root, ConfigLoader.PathKey),
                        $"the game looks up its {kind} at \"{path}\", not at \"{elsewhere}\"");
                }
                reported = true;
            }
            var shipped = files.FirstOrDefault(f => f.Errors.File == asset.FileName);
            // A shipped file that could not be read has said why; its absence from the lookup follows from that.
            if (reported || shipped is { Errors.Count: > 0 }) continue;
            missing.Add(new ConfigError(asset.FileName, "", shipped is null
                ? $"the file is missing: nothing registers \"{path}\", the {kind} the game needs"
                : $"nothing registers \"{path}\", the {kind} the game needs"));
        }
        return missing;
    }
}

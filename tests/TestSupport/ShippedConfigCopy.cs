using System.Text.Json.Nodes;

namespace Coilclash.TestSupport;

/// <summary>
/// A temporary copy of the configuration files shipped with the game, for a test to edit. The
/// game's build copies them into a "config" folder next to every test project that loads them.
/// </summary>
public sealed class ShippedConfigCopy : IDisposable
{
    readonly TempDirectory _folder = new();

    public ShippedConfigCopy() => CopyInto(_folder.Path);

    /// <summary>The shipped configuration files, next to the tests.</summary>
    public static string ShippedFolder => System.IO.Path.Combine(AppContext.BaseDirectory, "config");

    public string Path => _folder.Path;

    public string Combine(string file) => _folder.Combine(file);

    /// <summary>Copies every shipped configuration file into <paramref name="folder"/>, made if missing, and returns it.</summary>
    public static string CopyInto(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(ShippedFolder, "*.json"))
            File.Copy(file, System.IO.Path.Combine(folder, System.IO.Path.GetFileName(file)));
        return folder;
    }

    /// <summary>Changes one file of the copy in place.</summary>
    public void Edit(string file, Action<JsonObject> edit) => Edit(Path, file, edit);

    /// <summary>Changes one JSON file of <paramref name="folder"/> in place.</summary>
    public static void Edit(string folder, string file, Action<JsonObject> edit)
    {
        string path = System.IO.Path.Combine(folder, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose() => _folder.Dispose();
}

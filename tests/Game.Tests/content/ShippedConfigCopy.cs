using System.Text.Json.Nodes;
using Coilclash.Content.Configuration;

namespace Coilclash.Game.Tests.content;

/// <summary>A temporary copy of the configuration files shipped with the game, for a test to edit.</summary>
public sealed class ShippedConfigCopy : IDisposable
{
    readonly TempDirectory _folder = new();

    public ShippedConfigCopy()
    {
        foreach (string file in Directory.GetFiles(GameConfiguration.DefaultFolder, "*.json"))
            File.Copy(file, _folder.Combine(System.IO.Path.GetFileName(file)));
    }

    public string Path => _folder.Path;

    /// <summary>Changes one file of the copy in place.</summary>
    public void Edit(string file, Action<JsonObject> edit)
    {
        string path = _folder.Combine(file);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose() => _folder.Dispose();
}

namespace Coilclash.Engine;

public sealed partial class StoragePaths
{
    /// <summary>
    /// Creates both folders and checks that the game can write in them; false with one line for
    /// the user, naming the path, when it cannot (a file in the way, no permission).
    /// </summary>
    public bool TryPrepare(out string error)
    {
        foreach (string folder in (string[])[ConfigDirectory, DataDirectory])
        {
            if (WritableFolder.TryPrepare(folder, out string problem)) continue;
            error = $"Coilclash cannot keep its files in '{folder}': {problem}. Choose another folder with --data-dir PATH (or {DataDirectoryVariable}).";
            return false;
        }
        error = "";
        return true;
    }
}

namespace Coilclash.App;

/// <summary>
/// Checks the --screenshot path before the run, so that a path the picture can never be written
/// to is refused at once instead of after the whole run.
/// </summary>
static class ScreenshotTarget
{
    /// <summary>True when a PNG can be written at <paramref name="path"/>; otherwise false with one line for the user.</summary>
    public static bool TryCheck(string path, out string error)
    {
        string full = Path.GetFullPath(path);
        var kind = FileSystemEntry.KindOf(full);
        string? problem = kind is EntryKind.Missing or EntryKind.File ? null : $"it is {FileSystemEntry.Describe(kind)}";
        if (problem is null && !WritableFolder.TryPrepare(Path.GetDirectoryName(full)!, out string folderProblem)) problem = folderProblem;
        error = problem is null ? "" : $"Coilclash cannot save the screenshot to '{full}': {problem}.";
        return problem is null;
    }
}

namespace Coilclash.App;

/// <summary>
/// Checks the --screenshot path (or another file the run writes at its end, such as the balance
/// lab's table and picture) before the run, so that a path the file can never be written to is
/// refused at once instead of after the whole run.
/// </summary>
static class ScreenshotTarget
{
    /// <summary>True when a file can be written at <paramref name="path"/>; otherwise false with one line for the user naming <paramref name="what"/>.</summary>
    public static bool TryCheck(string path, out string error, string what = "the screenshot")
    {
        string full = Path.GetFullPath(path);
        var kind = FileSystemEntry.KindOf(full);
        string? problem = kind is EntryKind.Missing or EntryKind.File ? null : $"it is {FileSystemEntry.Describe(kind)}";
        if (problem is null && !WritableFolder.TryPrepare(Path.GetDirectoryName(full)!, out string folderProblem)) problem = folderProblem;
        error = problem is null ? "" : $"Coilclash cannot save {what} to '{full}': {problem}.";
        return problem is null;
    }
}

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Finds and rasterizes the interface's bold and regular fonts on a worker thread as soon as the
/// window is open (asking fontconfig and rasterizing a few hundred glyphs twice takes a good part
/// of a second), so that the start-up pause pays for it instead of the first frame with text; the
/// GL thread then only uploads the atlases.
/// </summary>
internal sealed class UiFontLoader : IDisposable
{
    readonly Task<Found> _work;

    /// <summary>Starts the work; <paramref name="chosenFont"/> is the user's font setting, read on the calling thread.</summary>
    public UiFontLoader(string? chosenFont)
    {
        _work = Task.Run(() =>
        {
            string? boldPath = FontLocator.Find(chosenFont, bold: true);
            string? regularPath = FontLocator.Find(chosenFont, bold: false);
            // A font the user chose, or a face without a bold of its own, is one file for both: one atlas serves both.
            bool shared = string.Equals(boldPath, regularPath, StringComparison.Ordinal);
            var bold = boldPath is null ? null : UiFont.Rasterize(boldPath);
            var regular = shared || regularPath is null ? null : UiFont.Rasterize(regularPath);
            return new Found(boldPath, bold, regularPath, regular, shared);
        });
    }

    public bool IsDone => _work.IsCompleted;

    /// <summary>The bold font, uploaded on the calling (GL) thread; waits for the worker when it has not finished.</summary>
    public UiFont TakeBold(Logger log)
    {
        var found = _work.GetAwaiter().GetResult();
        using (found.Bold) return UiFont.FromAtlas(found.Bold, found.BoldPath, log);
    }

    /// <summary>
    /// The regular font, as <see cref="TakeBold"/>; <paramref name="bold"/> itself when both are the
    /// same file, so the caller then holds one font in two places and frees it once.
    /// </summary>
    public UiFont TakeRegular(UiFont bold, Logger log)
    {
        var found = _work.GetAwaiter().GetResult();
        if (found.Shared) return bold;
        using (found.Regular) return UiFont.FromAtlas(found.Regular, found.RegularPath, log);
    }

    /// <summary>Frees what the worker made if it was never taken (the window closed first).</summary>
    public void Dispose()
    {
        if (!_work.IsCompletedSuccessfully) return;
        _work.Result.Bold?.Dispose();
        _work.Result.Regular?.Dispose();
    }

    /// <summary>What the worker found; <see cref="Regular"/> is null when <see cref="Shared"/>, the bold atlas serving both.</summary>
    readonly record struct Found(string? BoldPath, FontAtlas? Bold, string? RegularPath, FontAtlas? Regular, bool Shared);
}

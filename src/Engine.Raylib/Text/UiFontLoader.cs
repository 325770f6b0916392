namespace Coilclash.Engine.Raylib;

/// <summary>
/// Finds and rasterizes the interface's bold and regular fonts on a worker thread as soon as the
/// window is open (asking fontconfig and rasterizing a few hundred glyphs twice takes a good part
/// of a second), so that the start-up pause pays for it instead of the first frame with text; the
/// GL thread then only uploads the atlases.
/// </summary>
internal sealed class UiFontLoader : IDisposable
{
    readonly Task<(string? BoldPath, FontAtlas? Bold, string? RegularPath, FontAtlas? Regular)> _work;

    /// <summary>Starts the work; <paramref name="chosenFont"/> is the user's font setting, read on the calling thread.</summary>
    public UiFontLoader(string? chosenFont)
    {
        _work = Task.Run(() =>
        {
            string? boldPath = FontLocator.Find(chosenFont, bold: true);
            string? regularPath = FontLocator.Find(chosenFont, bold: false);
            var bold = boldPath is null ? null : UiFont.Rasterize(boldPath);
            var regular = regularPath is null ? null : UiFont.Rasterize(regularPath);
            return (boldPath, bold, regularPath, regular);
        });
    }

    public bool IsDone => _work.IsCompleted;

    /// <summary>The bold font, uploaded on the calling (GL) thread; waits for the worker when it has not finished.</summary>
    public UiFont TakeBold(Logger log)
    {
        var (path, atlas, _, _) = _work.GetAwaiter().GetResult();
        using (atlas) return UiFont.FromAtlas(atlas, path, log);
    }

    /// <summary>The regular font, as <see cref="TakeBold"/>.</summary>
    public UiFont TakeRegular(Logger log)
    {
        var (_, _, path, atlas) = _work.GetAwaiter().GetResult();
        using (atlas) return UiFont.FromAtlas(atlas, path, log);
    }

    /// <summary>Frees what the worker made if it was never taken (the window closed first).</summary>
    public void Dispose()
    {
        if (!_work.IsCompletedSuccessfully) return;
        _work.Result.Bold?.Dispose();
        _work.Result.Regular?.Dispose();
    }
}

namespace Coilclash.Bench;

/// <summary>
/// A data folder of a benchmark's own under the temporary folder, so that a run never reads or
/// writes the player's settings and data; deleted when disposed, as far as it can be (a file still
/// held open is left to the system's cleaning of the temporary folder).
/// </summary>
sealed class BenchFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"coilclash-bench-{Guid.NewGuid():N}");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}

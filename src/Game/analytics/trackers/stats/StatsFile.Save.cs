namespace UAnalytics.Trackers.Stats;

public static partial class StatsFile
{
    /// <summary>
    /// Replaces the file with the record atomically (<see cref="AtomicFile"/>): the file is always
    /// the old record or the new one, never a mix or a torn write. <paramref name="beforeReplace"/>
    /// is called with the temporary file once it is complete, just before the rename (tests break
    /// saves there).
    /// </summary>
    internal static bool Save<T>(string path, T record, IStatsCodec<T> codec, Action<string>? beforeReplace = null) where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(record);
        try
        {
            // Encoded first, so that nothing touches the disk when the record cannot be written.
            var content = new MemoryStream();
            codec.Write(content, record);
            AtomicFile.Write(path, stream => stream.Write(content.GetBuffer(), 0, (int)content.Length), beforeReplace);
            return true;
        }
        catch (Exception e)
        {
            // The caller (an ad callback, the start-up sequence) must go on; the record stays in
            // memory and the next save tries again.
            Debug.LogError($"Could not save the {codec.Description} to '{path}': {e.Message.TrimEnd('.')}. The file keeps what it held before.");
            Debug.LogException(e);
            return false;
        }
    }
}

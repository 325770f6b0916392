namespace UAnalytics.Trackers.Stats;

/// <summary>Turns one kind of stats record into the bytes of its file and back.</summary>
interface IStatsCodec<T> where T : class
{
    /// <summary>What the file holds, as the log names it ("ad statistics").</summary>
    string Description { get; }

    /// <summary>The record of an installation that has no usable file yet.</summary>
    T CreateInitial(TimeProvider clock);

    void Write(Stream stream, T record);

    /// <summary>Reads a whole file; throws, with the reason in the message, when it is not exactly one of ours.</summary>
    T Read(Stream stream);
}

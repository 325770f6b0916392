/*
 * Runs the two codecs over memory streams, so that tests get the exact bytes of a record and can
 * read any bytes back, with a codec's exception reaching the test directly.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>Our writer and reader on bytes in memory, without the file around them.</summary>
static class StatsBytes
{
    public static byte[] Of(UserAdStatsData record) => Encode(UserAdStatsCodec.Instance, record);

    public static byte[] Of(UserSessionStatsData record) => Encode(UserSessionStatsCodec.Instance, record);

    public static UserAdStatsData ReadAd(byte[] bytes) => UserAdStatsCodec.Instance.Read(new MemoryStream(bytes, writable: false));

    public static UserSessionStatsData ReadSession(byte[] bytes) => UserSessionStatsCodec.Instance.Read(new MemoryStream(bytes, writable: false));

    static byte[] Encode<T>(IStatsCodec<T> codec, T record) where T : class
    {
        using var stream = new MemoryStream();
        codec.Write(stream, record);
        // Copies only the bytes written, not the spare room in the stream's buffer.
        return stream.ToArray();
    }
}

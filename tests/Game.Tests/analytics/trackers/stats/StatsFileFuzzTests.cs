using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>
/// Valid files damaged at random, many times over with a fixed seed so that a failure repeats.
/// Whatever the bytes, the reader either refuses them for a reason about the data or gives a
/// record that saves as a valid file; loading never throws and always leaves a usable record.
/// </summary>
public class StatsFileFuzzTests
{
    const int Variants = 10_000;
    const int Seed = 20260314;

    // Every so many variants also go through the files on disk: loading, keeping aside, saving.
    // The disk is what makes a variant slow, and the reader sees the same bytes either way.
    const int OnDiskEvery = 10;

    enum Damage
    {
        /// <summary>A valid beginning, then random bytes of random length.</summary>
        RandomTail,

        /// <summary>Cut short anywhere before the end.</summary>
        Truncated,

        /// <summary>One to eight bits flipped anywhere.</summary>
        BitFlipped,
    }

    [Fact]
    public void Damaged_files_are_refused_for_their_data_or_read_as_records_that_save_validly()
    {
        using var game = new TestGame();
        Directory.CreateDirectory(Application.persistentDataPath);
        var random = new System.Random(Seed);
        var originals = Originals();
        int refused = 0;

        for (int i = 0; i < Variants; i++)
        {
            var (target, original) = originals[random.Next(originals.Length)];
            var damage = (Damage)(i % 3);
            byte[] variant = Apply(damage, original, random);
            string where = $"variant {i} ({damage} {target} file {Convert.ToHexString(variant)})";

            if (!ReadsBack(target, variant, damage, where)) refused++;
            if (i % OnDiskEvery == 0) LoadAndSaveOnDisk(game, target, variant, where);
        }

        // The damage must mostly bite, or the loop above tested little.
        Assert.InRange(refused, Variants * 2 / 3, Variants);
    }

    /// <summary>
    /// Reads the variant in memory: false when refused, which must be for something in the data and
    /// not a slip of the code; true when accepted, and then the record must write a file that
    /// reads back the same.
    /// </summary>
    static bool ReadsBack(StatsTarget target, byte[] variant, Damage damage, string where)
    {
        object record;
        try
        {
            record = target == StatsTarget.AdStats ? StatsBytes.ReadAd(variant) : StatsBytes.ReadSession(variant);
        }
        // Invalid UTF-8 in a name is refused with a DecoderFallbackException, which is an
        // ArgumentException about the data rather than about a call.
        catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or InvalidCastException
            or (ArgumentException and not System.Text.DecoderFallbackException)
            or InvalidOperationException or KeyNotFoundException or OverflowException)
        {
            Assert.Fail($"{where}: refused with a programming error: {e}");
            throw;
        }
        catch (Exception)
        {
            return false;
        }

        // A flipped value bit, or a random tail that happens to end the message, can make another
        // valid file; a file cut short never is one.
        Assert.True(damage != Damage.Truncated, $"{where}: accepted");
        byte[] saved = record is UserAdStatsData ad ? StatsBytes.Of(ad) : StatsBytes.Of((UserSessionStatsData)record);
        StatsTargets.AssertEqual(record, target == StatsTarget.AdStats ? StatsBytes.ReadAd(saved) : StatsBytes.ReadSession(saved));
        return true;
    }

    /// <summary>The variant as a file: loading never throws, a refused file is reported and kept, and the next save is a valid file.</summary>
    static void LoadAndSaveOnDisk(TestGame game, StatsTarget target, byte[] variant, string where)
    {
        string path = StatsTargets.PathOf(target);
        File.WriteAllBytes(path, variant);
        game.Log.Clear();

        object loaded;
        try
        {
            loaded = StatsTargets.Load(target, path);
        }
        catch (Exception e)
        {
            Assert.Fail($"{where}: loading threw {e}");
            throw;
        }

        if (game.Log.Count(LogType.Error) > 0)
        {
            StatsTargets.AssertFresh(target, loaded);
            string kept = path + StatsTargets.KeptSuffix;
            Assert.True(File.Exists(kept), $"{where}: not kept aside");
            Assert.Equal(variant, File.ReadAllBytes(kept));
            File.Delete(kept);
        }
        else
        {
            Assert.Empty(game.Log.Entries);
        }

        Assert.True(StatsTargets.Save(path, loaded), $"{where}: the next save failed");
        game.Log.Clear();
        StatsTargets.AssertEqual(loaded, StatsTargets.Load(target, path));
        Assert.True(game.Log.Entries.Count == 0, $"{where}: the saved file did not load cleanly");
    }

    static (StatsTarget Target, byte[] Bytes)[] Originals() =>
    [
        (StatsTarget.AdStats, StatsBytes.Of(StatsSamples.Ad(3, 17))),
        (StatsTarget.AdStats, StatsBytes.Of(StatsSamples.Ad(int.MaxValue, int.MinValue))),
        (StatsTarget.SessionStats, StatsBytes.Of(StatsSamples.Session("several launch days"))),
        (StatsTarget.SessionStats, StatsBytes.Of(StatsSamples.Session("date-times of each kind"))),
        (StatsTarget.SessionStats, StatsBytes.Of(StatsSamples.Session("new installation"))),
        (StatsTarget.SessionStats, LegacyFormatter.Serialize(StatsSamples.Legacy(StatsSamples.Session("distinct GUID bytes")), FileNames.SessionClass, FileNames.SessionLibrary)),
    ];

    static byte[] Apply(Damage damage, byte[] original, System.Random random)
    {
        switch (damage)
        {
            case Damage.RandomTail:
                {
                    var variant = new byte[random.Next(original.Length + 64)];
                    int kept = Math.Min(variant.Length, random.Next(original.Length));
                    original.AsSpan(0, kept).CopyTo(variant);
                    random.NextBytes(variant.AsSpan(kept));
                    return variant;
                }
            case Damage.Truncated:
                return original[..random.Next(original.Length)];
            default:
                {
                    byte[] variant = [.. original];
                    for (int flips = random.Next(1, 9); flips > 0; flips--)
                    {
                        int bit = random.Next(variant.Length * 8);
                        variant[bit / 8] ^= (byte)(1 << (bit % 8));
                    }
                    return variant;
                }
        }
    }
}

/*
 * Exercises the settings store against real files: values set in memory must come back unchanged
 * after a save and a fresh open. Tests open a store through LoggedStore.Open, which pairs it with
 * the log it writes to, so silence can be asserted as well as values. SaveAndReopen is the usual
 * path: it saves, opens a second store on the same file and hands that one back, so later reads
 * come from disk and not from memory. xUnit builds a new instance per test case, which gives each
 * case its own folder and file path.
 */
using System.Text.Json;

namespace Coilclash.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempDirectory _folder = new();
    /// <summary>
    /// The config folder in this path does not exist yet when a test starts; the first successful
    /// Save creates it.
    /// </summary>
    readonly string _path;

    public SettingsStoreTests() => _path = _folder.Combine("config", "settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>Saves the store and opens the file again, checking that the reopening is silent.</summary>
    SettingsStore SaveAndReopen(SettingsStore store)
    {
        // Save reports failure through its result and does not throw, so an unchecked false would
        // surface later as a puzzling wrong value.
        Assert.True(store.Save());
        var reopened = LoggedStore.Open(_path);
        Assert.Empty(reopened.Log.Entries);
        return reopened.Store;
    }

    /// <summary>
    /// Values that a careless text format loses: the sign of -0f, subnormals such as 1e-40f, the
    /// extremes, and NaN and the infinities, for which JSON has no number literal.
    /// </summary>
    public static TheoryData<float> TrickyFloats =>
    [
        0f, -0f, 0.1f, 1f / 3f, 0.30000001f, 123456.789f, 16777217f, -2.5e-7f,
        float.Epsilon, -float.Epsilon, 1.17549435E-38f, 1e-40f, float.MaxValue, float.MinValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(TrickyFloats))]
    public void Float_round_trips_bit_for_bit(float value)
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetFloat("f", value);

        // The default 42f is not among the cases, so a value dropped from the file cannot pass as
        // a correct read.
        float read = SaveAndReopen(store).GetFloat("f", 42f);

        // Bits are compared because 0f equals -0f as a float, and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Random_float_bit_patterns_round_trip_exactly()
    {
        // The fixed seed draws the same patterns on each run, so a failure can be repeated.
        var random = new System.Random(1234);
        var values = new float[2000];
        var store = LoggedStore.Open(_path).Store;
        for (int i = 0; i < values.Length; i++)
        {
            // Patterns that decode to NaN or an infinity are drawn again; those values have their
            // own cases in TrickyFloats.
            do values[i] = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            while (!float.IsFinite(values[i]));
            store.SetFloat("f" + i, values[i]);
        }

        // One save carries the 2000 values under separate keys, so this also covers a file with
        // many entries.
        var reopened = SaveAndReopen(store);

        for (int i = 0; i < values.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i)));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void Int_round_trips(int value)
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetInt("level", value);

        // The default 12345 differs from the four cases, so a missing entry fails the test.
        Assert.Equal(value, SaveAndReopen(store).GetInt("level", 12345));
    }

    /// <summary>
    /// Text that stresses escaping: quotes, backslashes, control characters, separators, characters
    /// outside the basic plane, and a string that looks like a settings file itself. The last entry
    /// checks length, with 100,000 characters.
    /// </summary>
    public static TheoryData<string> TrickyStrings =>
    [
        "",
        "plain",
        "\"quoted\" and 'single'",
        "back\\slash \\u0041 not an escape",
        "nul \0 bell \a tab \t newline \n return \r unit separator \u001f delete \u007f",
        "line separator \u2028 paragraph separator \u2029 bom \uFEFF",
        "é 漢字 עברית 😀 🏳️‍🌈",
        "</script><!-- & -->",
        "{\"format\": 2, \"values\": []}",
        new string('x', 100_000),
    ];

    [Theory]
    [MemberData(nameof(TrickyStrings))]
    public void String_round_trips_as_key_and_as_value(string text)
    {
        var store = LoggedStore.Open(_path).Store;
        // The text serves as a key too, because property names need the same escaping as values in
        // JSON.
        store.SetString(text, text);
        store.SetString("value", text);

        var reopened = SaveAndReopen(store);

        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal(text, reopened.GetString("value", "missing"));
    }

    /// <summary>
    /// A lone surrogate has no valid UTF-8 form. The store swaps it for U+FFFD when a value is set,
    /// so memory already holds what a reopened file will give.
    /// </summary>
    [Fact]
    public void Lone_surrogates_are_replaced_so_that_memory_and_file_agree()
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetString("key\uD800", "value\uDC00end");
        // A key that differs only in its lone surrogate lands on the same entry instead of
        // writing a duplicate key that would make the file unreadable.
        store.SetInt("key\uDBFF", 7);

        // Both keys became "key" plus U+FFFD, so the int 7 replaced the string stored first.
        Assert.Equal(7, store.GetInt("key\uFFFD"));
        var reopened = SaveAndReopen(store);
        // Getters put the key through the same replacement, so asking with a lone surrogate still
        // finds the entry.
        Assert.Equal(7, reopened.GetInt("key\uD800"));

        store.SetString("s", "a\uDC00b\uD83D\uDE00");
        Assert.Equal("a\uFFFDb\uD83D\uDE00", SaveAndReopen(store).GetString("s"));
    }

    /// <summary>
    /// A key holds one value of one type. Setting 2.5f over the int 5 removes the int, and a getter
    /// of another type returns its default without converting, so GetInt gives -1 and not 2.
    /// </summary>
    [Fact]
    public void Setting_another_type_replaces_the_value_and_other_getters_return_their_defaults()
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetInt("coins", 5);
        store.SetFloat("coins", 2.5f);

        // The array is built before the loop body runs, so the same checks apply to the live store
        // and to a copy read from disk.
        foreach (var current in new[] { store, SaveAndReopen(store) })
        {
            Assert.Equal(2.5f, current.GetFloat("coins"));
            Assert.Equal(-1, current.GetInt("coins", -1));
            Assert.Equal("none", current.GetString("coins", "none"));
            Assert.True(current.HasKey("coins"));
        }

        store.SetString("coins", "many");
        Assert.Equal(-1f, store.GetFloat("coins", -1f));
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal("many", SaveAndReopen(store).GetString("coins"));
    }

    [Fact]
    public void Missing_keys_return_the_defaults()
    {
        var store = LoggedStore.Open(_path).Store;

        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(9, store.GetInt("nothing", 9));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal(0.5f, store.GetFloat("nothing", 0.5f));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal("d", store.GetString("nothing", "d"));
        Assert.False(store.HasKey("nothing"));
    }

    /// <summary>
    /// Deletions act in memory at once and reach the file with the next Save, so the checks are
    /// made both before and after reopening.
    /// </summary>
    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values_and_the_file_follows_after_saving()
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetInt("a", 1);
        store.SetFloat("b", 2);
        store.SetString("c", "3");

        store.DeleteKey("b");
        // Deleting an absent key must pass quietly and leave the other entries alone.
        store.DeleteKey("never there");

        Assert.True(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        var reopened = SaveAndReopen(store);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal("3", reopened.GetString("c"));

        // This continues on the reopened store, which shows that values loaded from the file can
        // be cleared, not just values set in the same session.
        reopened.DeleteAll();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));
        var emptied = SaveAndReopen(reopened);
        Assert.False(emptied.HasKey("a"));
        Assert.False(emptied.HasKey("c"));
    }

    [Fact]
    public void A_missing_file_opens_silently_as_an_empty_store_and_creates_nothing()
    {
        var opened = LoggedStore.Open(_path);

        Assert.Empty(opened.Log.Entries);
        Assert.False(opened.Store.HasKey("anything"));
        Assert.Equal(Path.GetFullPath(_path), opened.Store.FilePath);
        // Opening only reads. The folder must still be absent here, since creating it is left to
        // Save.
        Assert.False(Directory.Exists(Path.GetDirectoryName(_path)));
    }

    [Fact]
    public void Save_creates_the_missing_folders_and_writes_the_documented_format()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        string nested = _folder.Combine("a", "b", "settings.json");
        var store = LoggedStore.Open(nested).Store;
        store.SetInt("level", 12);
        store.SetFloat("volume", 0.75f);
        store.SetString("name", "Ember");

        Assert.True(store.Save());

        // Other tools and hand edits rely on this shape, so it is checked as JSON, not through the store.
        using var document = JsonDocument.Parse(File.ReadAllBytes(nested));
        var root = document.RootElement;
        Assert.Equal(1, root.GetProperty("format").GetInt32());
        var values = root.GetProperty("values");
        Assert.Equal(3, values.EnumerateObject().Count());
        // Each entry wraps its value in an object whose property names the type, as in "level":
        // {"int": 12}. That is how a reader can tell an int from a float.
        Assert.Equal(12, values.GetProperty("level").GetProperty("int").GetInt32());
        Assert.Equal(0.75f, values.GetProperty("volume").GetProperty("float").GetSingle());
        Assert.Equal("Ember", values.GetProperty("name").GetProperty("string").GetString());
        Assert.Empty(LoggedStore.TemporaryFiles(nested));
    }

    [Fact]
    public void Open_deletes_temporary_files_of_interrupted_saves_and_leaves_everything_else()
    {
        var store = LoggedStore.Open(_path).Store;
        store.SetInt("level", 3);
        // This save creates the folder that the stray files below are written into, and a valid
        // file that must survive the cleanup.
        Assert.True(store.Save());
        string folder = Path.GetDirectoryName(_path)!;
        string[] leftovers = [_path + ".0a1b2c3d4e5f.tmp", _path + ".x.tmp"];
        // These are near misses: the first ends in .tmp but belongs to another file name, and the
        // other two start with the settings path but do not end in .tmp.
        string[] unrelated = [Path.Combine(folder, "other.json.0a1b2c3d4e5f.tmp"), _path + ".damaged-20260101T000000Z", _path + ".bak"];
        foreach (string file in leftovers.Concat(unrelated)) File.WriteAllText(file, "{ half a save");

        var reopened = LoggedStore.Open(_path);

        Assert.Empty(reopened.Log.Entries);
        Assert.Equal(3, reopened.Store.GetInt("level"));
        Assert.All(leftovers, file => Assert.False(File.Exists(file)));
        Assert.All(unrelated, file => Assert.True(File.Exists(file)));
    }

    /// <summary>
    /// The cases cover an unknown extra property, a leading byte order mark, and loose whitespace
    /// with "format" after "values". None may be logged or set aside as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1,\"values\":{\"level\":{\"int\":4}},\"written by\":\"a later version\"}")]
    [InlineData("\uFEFF{\"format\":1,\"values\":{\"level\":{\"int\":4}}}")]
    [InlineData("  \n{ \"values\" : { \"level\" : { \"int\" : 4 } } , \"format\" : 1 }\n\n")]
    public void Valid_files_written_by_other_hands_are_accepted(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path, content, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var opened = LoggedStore.Open(_path);

        Assert.Empty(opened.Log.Entries);
        Assert.Equal(4, opened.Store.GetInt("level"));
        Assert.Empty(LoggedStore.DamagedCopies(_path));
    }

    /// <summary>
    /// Eight workers write their own keys into one shared store and save it while the others are
    /// still writing. A lost update, a failed save or a logged error fails the test.
    /// </summary>
    [Fact]
    public void Concurrent_writers_and_saves_lose_nothing()
    {
        var store = LoggedStore.Open(_path);
        const int threads = 8, keysPerThread = 500;

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < keysPerThread; i++)
            {
                store.Store.SetInt($"t{t}.k{i}", i);
                // Keys are unique per worker, so a worker must read back its own write whatever
                // the others do.
                Assert.Equal(i, store.Store.GetInt($"t{t}.k{i}", -1));
                // Saves fall at i = 0, 100, 200, 300 and 400, which makes 40 over the eight
                // workers.
                if (i % 100 == 0) Assert.True(store.Store.Save());
            }
        });

        // A last save is needed because keys set after a worker's save at i = 400 may not be in
        // the file yet.
        var reopened = SaveAndReopen(store.Store);
        Assert.Empty(store.Log.Entries);
        for (int t = 0; t < threads; t++)
        {
            for (int i = 0; i < keysPerThread; i++) Assert.Equal(i, reopened.GetInt($"t{t}.k{i}", -1));
        }
    }
}

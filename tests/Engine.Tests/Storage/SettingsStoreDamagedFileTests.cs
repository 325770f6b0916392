/*
 * Covers opening a settings store on a file it cannot use as a whole. The store must warn once,
 * move the file to a ".damaged-" name built from the UTC time, and start from defaults. Most tests
 * write bad content to the same path, open it through LoggedStore, then inspect the log, the kept
 * copy and a later save. The permission tests also cover a file that cannot be read and a folder
 * that refuses the move, where keeping the file aside is put off until a save can do it.
 */
using System.Text;

namespace Coilclash.Engine.Tests.Storage;

public sealed class SettingsStoreDamagedFileTests : IDisposable
{
    readonly TempDirectory _folder = new();
    readonly string _path;

    public SettingsStoreDamagedFileTests()
    {
        _path = _folder.Combine("settings.json");
    }

    public void Dispose() => _folder.Dispose();

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The text is inserted unchecked, so callers can pass broken values. For example,
    /// "level":{"int":4} becomes {"format":1,"values":{"level":{"int":4}}}.
    /// </summary>
    static string Valid(string values) => "{\"format\":1,\"values\":{" + values + "}}";

    static byte[] Garbage()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new System.Random(7).NextBytes(bytes);
        // 0xFF cannot occur in UTF-8, so the content is invalid from its first byte whatever the
        // generator produced.
        bytes[0] = 0xFF;
        return bytes;
    }

    static byte[] Truncated()
    {
        byte[] whole = Utf8(Valid("\"level\":{\"int\":4},\"name\":{\"string\":\"Ember\"}"));
        // The whole text is 67 bytes, so 33 remain and the cut falls inside the name "int",
        // leaving a string and three objects unclosed.
        return whole[..(whole.Length / 2)];
    }

    /// <summary>
    /// Contents are bytes because some rows are not valid text: 0xC3 opens a two-byte sequence that
    /// 0x28 cannot continue. Others are sound JSON that breaks a rule of the format: 3000000000 is
    /// above the int limit of 2147483647, 1e40 is above the float limit of about 3.4e38, and
    /// "format twice" repeats an acceptable value, so the repetition alone is the damage.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "empty", [] },
        { "only a byte order mark", [0xEF, 0xBB, 0xBF] },
        { "only white space", Utf8("  \n\t ") },
        { "garbage bytes", Garbage() },
        { "zero bytes", new byte[64] },
        { "truncated", Truncated() },
        { "not JSON", Utf8("level=4") },
        { "trailing data", Utf8(Valid("") + " {}") },
        { "trailing comma", Utf8("{\"format\":1,\"values\":{\"a\":{\"int\":1},}}") },
        { "comment", Utf8("{\"format\":1, /* note */ \"values\":{}}") },
        { "root is an array", Utf8("[1,2]") },
        { "root is a string", Utf8("\"settings\"") },
        { "root is null", Utf8("null") },
        { "format missing", Utf8("{\"values\":{}}") },
        { "format 2", Utf8("{\"format\":2,\"values\":{}}") },
        { "format 0", Utf8("{\"format\":0,\"values\":{}}") },
        { "format as a string", Utf8("{\"format\":\"1\",\"values\":{}}") },
        { "format fractional", Utf8("{\"format\":1.5,\"values\":{}}") },
        { "format twice", Utf8("{\"format\":1,\"format\":1,\"values\":{}}") },
        { "values missing", Utf8("{\"format\":1}") },
        { "values an array", Utf8("{\"format\":1,\"values\":[]}") },
        { "values null", Utf8("{\"format\":1,\"values\":null}") },
        { "value not an object", Utf8(Valid("\"level\":4")) },
        { "value with no kind", Utf8(Valid("\"level\":{}")) },
        { "value with two kinds", Utf8(Valid("\"level\":{\"int\":4,\"float\":4}")) },
        { "unknown kind", Utf8(Valid("\"level\":{\"long\":4}")) },
        { "int as a string", Utf8(Valid("\"level\":{\"int\":\"4\"}")) },
        { "int fractional", Utf8(Valid("\"level\":{\"int\":4.5}")) },
        { "int too large", Utf8(Valid("\"level\":{\"int\":3000000000}")) },
        { "float as a boolean", Utf8(Valid("\"volume\":{\"float\":true}")) },
        { "float as an unknown word", Utf8(Valid("\"volume\":{\"float\":\"loud\"}")) },
        { "float too large", Utf8(Valid("\"volume\":{\"float\":1e40}")) },
        { "string as a number", Utf8(Valid("\"name\":{\"string\":5}")) },
        { "string null", Utf8(Valid("\"name\":{\"string\":null}")) },
        { "duplicate key", Utf8(Valid("\"level\":{\"int\":4},\"level\":{\"int\":5}")) },
        { "invalid UTF-8 in a string", [.. Utf8(Valid("\"name\":{\"string\":\"a")), 0xC3, 0x28, .. Utf8("\"}}}")] },
        { "lone surrogate escape in a key", Utf8(Valid("\"a\\uD800\":{\"int\":1}")) },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_reported_once_kept_aside_byte_for_byte_and_replaced_by_defaults(string damage, byte[] content)
    {
        File.WriteAllBytes(_path, content);

        var opened = LoggedStore.Open(_path);

        // Assert.True is used so that a failure names the row and prints the messages received.
        Assert.True(opened.Log.Entries.Count == 1, $"{damage}: expected one message, got: {string.Join(" | ", opened.Log.Entries)}");
        var (type, message) = opened.Log.Entries[0];
        Assert.Equal(LogType.Warning, type);
        string kept = Assert.Single(LoggedStore.DamagedCopies(_path));
        Assert.Contains(_path, message);
        Assert.Contains(kept, message);
        Assert.Equal(content, File.ReadAllBytes(kept));
        // The file is moved, not copied, so nothing is left at the path until the next save.
        Assert.False(File.Exists(_path));
        Assert.Equal(0, opened.Store.GetInt("level"));
        Assert.False(opened.Store.HasKey("level"));

        opened.Store.SetInt("level", 8);
        Assert.True(opened.Store.Save());
        var reopened = LoggedStore.Open(_path);
        Assert.Empty(reopened.Log.Entries);
        Assert.Equal(8, reopened.Store.GetInt("level"));
        // Saving and reopening must leave the kept copy untouched.
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    [Fact]
    public void Damaged_files_found_in_the_same_second_are_kept_under_distinct_names()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 22, 19, 25, 30, TimeSpan.Zero));
        // The name is the clock's time in UTC, 19:25:30 on 22 December 2026, written as
        // 20261222T192530Z.
        string first = _path + ".damaged-20261222T192530Z";
        Directory.CreateDirectory(first); // a name already taken, by anything, is never reused

        File.WriteAllText(_path, "first damage");
        var a = LoggedStore.Open(_path, clock);
        File.WriteAllText(_path, "second damage");
        var b = LoggedStore.Open(_path, clock);

        // The folder holds the plain name, so the first file takes "-2" and the second, at the
        // same clock time, "-3".
        Assert.Equal("first damage", File.ReadAllText(first + "-2"));
        Assert.Equal("second damage", File.ReadAllText(first + "-3"));
        Assert.Contains(first + "-2", a.Log.Entries[0].Message);
        Assert.Contains(first + "-3", b.Log.Entries[0].Message);
    }

    [SkippableFact]
    public void An_unreadable_file_is_reported_and_kept_aside()
    {
        // Where permissions are not enforced, the file would stay readable and the test would
        // prove nothing.
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        File.WriteAllText(_path, Valid("\"level\":{\"int\":4}"));
        FilePermissions.MakeUnreadable(_path);

        var opened = LoggedStore.Open(_path);

        var (type, message) = Assert.Single(opened.Log.Entries);
        Assert.Equal(LogType.Warning, type);
        Assert.Contains("could not be read", message);
        string kept = Assert.Single(LoggedStore.DamagedCopies(_path));
        Assert.Contains(kept, message);
        Assert.False(opened.Store.HasKey("level"));
        // The move keeps the file's permissions, so access must be restored before the test can
        // read the copy.
        FilePermissions.MakeWritable(kept);
        Assert.Equal(Valid("\"level\":{\"int\":4}"), File.ReadAllText(kept));
    }

    [SkippableFact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_not_replaced_without_a_second_warning()
    {
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        File.WriteAllText(_path, "damaged");
        // The file can still be read and found damaged, but renaming it needs write access to the
        // folder.
        FilePermissions.MakeReadOnly(_folder.Path);

        var opened = LoggedStore.Open(_path);

        var (type, message) = Assert.Single(opened.Log.Entries);
        Assert.Equal(LogType.Warning, type);
        Assert.Contains("could not be kept aside", message);
        Assert.Equal("damaged", File.ReadAllText(_path));
        // The store still works in memory although nothing can be written.
        opened.Store.SetInt("level", 2);
        Assert.Equal(2, opened.Store.GetInt("level"));

        // While the folder stays read-only, saving fails and the damaged file stays put.
        opened.Log.Clear();
        Assert.False(opened.Store.Save());
        Assert.Equal(1, opened.Log.Count(LogType.Error));
        Assert.Equal("damaged", File.ReadAllText(_path));

        // Once saving is possible, the damaged file is kept aside first, and the user is told.
        FilePermissions.MakeWritable(_folder.Path);
        opened.Log.Clear();
        // This save does two things in order: it moves the damaged file aside, then writes the new
        // one. The reverse order would overwrite the only copy.
        Assert.True(opened.Store.Save());
        Assert.Equal(1, opened.Log.Count(LogType.Warning));
        string kept = Assert.Single(LoggedStore.DamagedCopies(_path));
        Assert.Contains(kept, opened.Log.Entries[0].Message);
        Assert.Equal("damaged", File.ReadAllText(kept));
        Assert.Equal(2, LoggedStore.Open(_path).Store.GetInt("level"));

        // Later saves have nothing left to warn about.
        opened.Log.Clear();
        Assert.True(opened.Store.Save());
        Assert.Empty(opened.Log.Entries);
    }
}

/*
 * Checks that a folder of JSON files loads as one set of assets, which may refer to each other and
 * are registered together or not at all. A test writes its files with Write and then loads them
 * through ConfigLoader.LoadAll, mostly by way of Load, which supplies the folder, the registry and
 * the permitted type names. Success is judged by the returned list and by Resources lookups,
 * failure by the ConfigException and by paths that stay unregistered. xunit creates a new instance
 * of the class for each test, so the game and the folder start fresh and Dispose ends both.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigLoaderTests : IDisposable
{
    /// <summary>
    /// Maps the "$type" text of a file to the class to create. The error for an unknown type lists
    /// these keys in alphabetical order, so adding an entry also changes the text expected for
    /// d-type.json below.
    /// </summary>
    static readonly Dictionary<string, Type> _assetTypes = new()
    {
        ["GameConfig"] = typeof(GameConfig),
        ["LevelCatalog"] = typeof(LevelCatalog),
        ["CheckedCatalog"] = typeof(CheckedCatalog),
    };

    readonly TestGame _game = new();
    readonly TempDirectory _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _game.Dispose();
    }

    AssetRegistry Assets => _game.Context.Assets;

    /// <summary>
    /// Takes a path with forward slashes and splits it, so the folder helper can join the parts for
    /// the platform. The directory is created first because File.WriteAllText does not create one,
    /// and CreateDirectory accepts a directory that already exists.
    /// </summary>
    void Write(string relativePath, string json)
    {
        string path = _folder.Combine(relativePath.Split('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    IReadOnlyList<ConfigAsset> Load() => ConfigLoader.LoadAll(_folder.Path, Assets, _assetTypes);

    /// <summary>
    /// The two files point at each other, so neither can be completed before the other exists: the
    /// assets have to be created before their references are linked. The header keys appear in both
    /// orders to show that their order does not matter.
    /// </summary>
    [Fact]
    public void Files_that_refer_to_each_other_Should_load_linked_and_registered_under_their_paths()
    {
        // Registered before the load and absent from the folder, so "Templates/Arena" can only be
        // resolved through the registry.
        var arena = Assets.Register("Templates/Arena", GameObject.CreateTemplate("Arena"));
        Write("game.json", """
            { "$type": "GameConfig", "$path": "Config/Game", "Title": "Coils", "Catalog": "Config/Levels", "Arena": "Templates/Arena" }
            """);
        Write("levels/catalog.json", """
            {
              "$path": "Config/Levels",
              "$type": "LevelCatalog",
              "Owner": "Config/Game",
              "Levels": [ { "Title": "One" }, { "Title": "Two" } ]
            }
            """);

        var loaded = Load();

        // The indexes rely on game.json coming before levels/catalog.json in the returned list.
        var game = Assert.IsType<GameConfig>(loaded[0]);
        var catalog = Assert.IsType<LevelCatalog>(loaded[1]);
        Assert.Same(game, Resources.Load<GameConfig>("Config/Game"));
        Assert.Same(catalog, Resources.Load<LevelCatalog>("Config/Levels"));
        Assert.Same(catalog, game.Catalog);
        Assert.Same(game, catalog.Owner);
        Assert.Same(arena, game.Arena);
        // The asset's name is the last segment of its path: "Config/Game" gives "Game".
        Assert.Equal(("Coils", "Game"), (game.Title, game.name));
        Assert.Equal(["One", "Two"], catalog.Levels.Select(l => l.Title));
    }

    [Fact]
    public void Errors_of_several_files_Should_be_reported_together_and_nothing_registered()
    {
        Write("a-good.json", """{ "$type": "LevelCatalog", "$path": "Config/Good" }""");
        // Two separate errors in one file. The suggestion 'Config/Good' comes from the path of
        // another file in the same folder, not from the registry.
        Write("b-field.json", """{ "$type": "GameConfig", "$path": "Config/Game", "Titel": "x", "Catalog": "Config/Goo" }""");
        Write("c-syntax.json", "{ \"$type\": \"GameConfig\",\n  \"$path\": \"Config/Broken\"\n  \"Title\": 1 }");
        Write("d-type.json", """{ "$type": "GameConfg", "$path": "Config/Typo" }""");
        Write("e-header.json", """{ "Title": "no header" }""");
        // The outer slashes are dropped before comparing, so this is the path a-good.json already
        // claimed. The later file gets the error.
        Write("f-again.json", """{ "$type": "LevelCatalog", "$path": "/Config/Good/" }""");
        // Hard has the numeric value 2, yet only names are accepted for an enum. The empty first
        // level is valid and puts the fault at index 1.
        Write("sub/g-deep.json", """{ "$type": "LevelCatalog", "$path": "Config/Deep", "Levels": [ {}, { "Enemies": [ { "Tier": 2 } ] } ] }""");

        var exception = Assert.Throws<ConfigException>(Load);

        // Errors follow file order, and a file can contribute more than one: both header keys of
        // e-header.json are reported.
        string[] expectedStarts =
            [
                "b-field.json: $.Titel: unknown field 'Titel' on GameConfig (did you mean 'Title'?)",
                "b-field.json: $.Catalog: no LevelCatalog named 'Config/Goo' (did you mean 'Config/Good'?)",
                "c-syntax.json: line 3, column 3",
                "d-type.json: $.$type: unknown asset type \"GameConfg\" (did you mean 'GameConfig'?); known types: CheckedCatalog, GameConfig, LevelCatalog",
                "e-header.json: $: missing \"$type\"",
                "e-header.json: $: missing \"$path\"",
                "f-again.json: $.$path: 'Config/Good' is also the path of a-good.json",
                "sub/g-deep.json: $.Levels[1].Enemies[0].Tier: expected a Difficulty name, got number 2",
            ];
        string[] lines = exception.Message.Split('\n');
        // Comparing the count first means that a follow-on error, such as a second complaint about
        // the broken file, fails the test as well.
        Assert.Equal(expectedStarts.Length, lines.Length);
        for (int i = 0; i < lines.Length; i++) Assert.StartsWith(expectedStarts[i], lines[i]);
        // a-good.json has no fault of its own, but errors in the other files keep it out of the
        // registry too.
        Assert.False(Assets.Contains("Config/Good"));
        Assert.False(Assets.Contains("Config/Deep"));
    }

    /// <summary>
    /// The first value is spliced into the catalogue file after its header. In the second row the
    /// empty level keeps its default title "", so the rule names index 1.
    /// </summary>
    [Theory]
    [InlineData("\"Levels\": []", "catalog.json: $.Levels: the catalogue needs at least one level")]
    [InlineData("\"Levels\": [ { \"Title\": \"One\" }, {} ]", "catalog.json: $.Levels[1].Title: every level needs a title")]
    [InlineData("\"Levels\": [ { \"Title\": \"One\" } ], \"Owner\": \"Config/Untitled\"", "catalog.json: $.Owner: the owner has no title yet")]
    public void An_asset_that_fails_its_own_check_Should_stop_the_load(string fields, string expected)
    {
        // The owner is filled from another file; the check must see it filled, not with its defaults.
        Write("a-untitled.json", """{ "$type": "GameConfig", "$path": "Config/Untitled" }""");
        Write("catalog.json", $$"""{ "$type": "CheckedCatalog", "$path": "Config/Levels", {{fields}} }""");

        var exception = Assert.Throws<ConfigException>(Load);

        // Full equality, not a prefix, so the failed rule must be the only error.
        Assert.Equal(expected, exception.Message);
        Assert.False(Assets.Contains("Config/Levels"));
        Assert.False(Assets.Contains("Config/Untitled"));
    }

    [Fact]
    public void A_check_Should_run_only_on_a_file_read_without_errors_and_see_linked_assets()
    {
        Write("a-owner.json", """{ "$type": "GameConfig", "$path": "Config/Owner", "Title": "Filled" }""");
        // This file must add no error: its level has a title, and its owner's title arrives from
        // a-owner.json.
        Write("b-catalog.json", """{ "$type": "CheckedCatalog", "$path": "Config/Levels", "Levels": [ { "Title": "One" } ], "Owner": "Config/Owner" }""");
        Write("c-broken.json", """{ "$type": "CheckedCatalog", "$path": "Config/Broken", "Levels": 3 }""");

        var exception = Assert.Throws<ConfigException>(Load);

        // The broken file reports its type error only, not also the empty-catalogue rule.
        Assert.Equal(["c-broken.json: $.Levels"], exception.Errors.Select(e => $"{e.File}: {e.Location}"));
    }

    /// <summary>
    /// Each row breaks one thing in the header and must yield exactly one error, at the given
    /// location. The duplicate row repeats the same value, so repeating a key is an error even when
    /// both agree.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": 3, "$path": "Config/X" }""", "$.$type", "expected the name of an asset type, got number 3")]
    [InlineData("""{ "$type": "GameConfig", "$path": "" }""", "$.$path", "expected an asset path such as \"Config/Game\", got string \"\"")]
    [InlineData("""{ "$type": "GameConfig", "$path": "Config/Taken" }""", "$.$path", "an asset is already registered at 'Config/Taken'")]
    [InlineData("""[ "GameConfig" ]""", "$", "expected an object with \"$type\" and \"$path\", got an array of 1 item")]
    [InlineData("""{ "$type": "GameConfig", "$path": "Config/X", "$schema": "game.schema.json" }""", "$.$schema", "unknown field '$schema'")]
    [InlineData("""{ "$type": "GameConfig", "$type": "GameConfig", "$path": "Config/X" }""", "$.$type", "duplicate key '$type'")]
    public void A_faulty_header_Should_be_reported(string json, string path, string problem)
    {
        // Registered for each row, though only the third asks for this path. It shows that a path
        // can clash with an existing asset as well as with another file.
        Assets.Register("Config/Taken", new OtherConfig());
        Write("game.json", json);
        var error = Assert.Single(Assert.Throws<ConfigException>(Load).Errors);
        Assert.Equal(("game.json", path), (error.File, error.Location));
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// Each entry gives the path the game looks up, the type it expects there, and the file that
    /// normally provides it. The file name decides which file the error is reported against.
    /// </summary>
    static readonly RequiredConfigAsset[] _required = [new("Config/Levels", typeof(LevelCatalog), "catalog.json")];

    /// <summary>
    /// Each row has a label, the content of catalog.json (null to write no file) and the start of
    /// the expected line. The right type at a wrong path blames $.$path, and a wrong type at the
    /// right path blames $.$type. If neither matches, the message names no location.
    /// </summary>
    public static TheoryData<string, string?, string> MissingRequiredAssets => new()
    {
        { "no file", null, "catalog.json: the file is missing: nothing registers \"Config/Levels\", the LevelCatalog the game needs" },
        {
            "a renamed path",
            """{ "$type": "LevelCatalog", "$path": "Config/Level" }""",
            "catalog.json: $.$path: the game looks up its LevelCatalog at \"Config/Levels\", not at \"Config/Level\""
        },
        {
            "another kind at the path",
            """{ "$type": "GameConfig", "$path": "Config/Levels" }""",
            "catalog.json: $.$type: the game looks up a LevelCatalog at \"Config/Levels\", and this file makes a GameConfig there"
        },
        {
            "the shipped file turned into something else",
            """{ "$type": "GameConfig", "$path": "Config/Other" }""",
            "catalog.json: nothing registers \"Config/Levels\", the LevelCatalog the game needs"
        },
        // The file says what is wrong with it; that the lookup then fails is no news.
        { "a file that cannot be read", "{ \"$type\": \"LevelCatalog\",", "catalog.json: line 1, column" },
        { "a faulty type", """{ "$type": "LevelCatalogue", "$path": "Config/Levels" }""", "catalog.json: $.$type: unknown asset type \"LevelCatalogue\"" },
    };

    [Theory]
    [MemberData(nameof(MissingRequiredAssets))]
    public void A_required_asset_that_no_file_provides_Should_stop_the_load_with_one_line_saying_why(string kind, string? catalog, string expected)
    {
        // A valid file beside the faulty one. Its path must stay unregistered too, which the last
        // assertion checks.
        Write("game.json", """{ "$type": "GameConfig", "$path": "Config/Game" }""");
        if (catalog is not null) Write("catalog.json", catalog);

        var exception = Assert.Throws<ConfigException>(() => ConfigLoader.LoadAll(_folder.Path, Assets, _assetTypes, required: _required));

        // One line only: an error in the file itself must not be joined by a second one about the
        // missing asset.
        var line = Assert.Single(exception.Message.Split('\n'));
        Assert.True(line.StartsWith(expected, StringComparison.Ordinal), $"{kind}: {line}");
        Assert.False(Assets.Contains("Config/Game"));
    }

    [Fact]
    public void A_required_asset_Should_be_found_in_the_folder_or_among_what_is_registered_already()
    {
        // The requirement is met by path and type alone. The file name differs from the usual
        // catalog.json, it sits in a subfolder, and the outer slashes are ignored.
        Write("levels/any-name.json", """{ "$type": "LevelCatalog", "$path": "/Config/Levels/" }""");
        ConfigLoader.LoadAll(_folder.Path, Assets, _assetTypes, required: _required);
        Assert.IsType<LevelCatalog>(Resources.Load<LevelCatalog>("Config/Levels"));

        using var other = new TempDirectory();
        File.WriteAllText(other.Combine("game.json"), """{ "$type": "GameConfig", "$path": "Config/Game" }""");
        // This folder holds no catalogue, so the load succeeds only because the first one left
        // "Config/Levels" in the same registry.
        ConfigLoader.LoadAll(other.Path, Assets, _assetTypes, required: _required);
        Assert.NotNull(Resources.Load<GameConfig>("Config/Game"));
    }

    /// <summary>
    /// A bad type table is a mistake in the calling code, so it raises ArgumentException and not
    /// ConfigException. No files are written here, so the table is refused even when nothing would
    /// use it.
    /// </summary>
    [Fact]
    public void Asset_types_Should_be_concrete_config_assets()
    {
        var notAnAsset = new Dictionary<string, Type> { ["Level"] = typeof(Level) };
        Assert.Throws<ArgumentException>(() => ConfigLoader.LoadAll(_folder.Path, Assets, notAnAsset));
        var abstractAsset = new Dictionary<string, Type> { ["Config"] = typeof(ConfigAsset) };
        Assert.Throws<ArgumentException>(() => ConfigLoader.LoadAll(_folder.Path, Assets, abstractAsset));
    }

    [Fact]
    public void A_missing_folder_Should_be_a_configuration_error()
    {
        var exception = Assert.Throws<ConfigException>(() => ConfigLoader.LoadAll(_folder.Combine("none"), Assets, _assetTypes));
        // Only the end is compared, which leaves the text in front of it, such as the location of
        // the temporary folder, open.
        Assert.EndsWith("the configuration folder does not exist", exception.Message);
    }
}

/*
 * Checks records written with "$preset", which take fields from named entries in a table at the
 * top of the same file. The Roster tests read "EnemyPresets" into Enemy records and cover how
 * presets combine, how fields beside them win, and that each use gives a separate object. The
 * Mistakes rows pin down where each misuse is reported, through ConfigAssert.FailsOnce. The
 * remaining tests cover types without presets, required fields, a table name that clashes with a
 * field, and the warning for an unused preset, which needs a running game and a real file.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigPresetSamples;
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonPresetTests
{
    /// <summary>
    /// A member of a JSON object without the braces around it, so that Read can place it before the
    /// fields of a test.
    /// </summary>
    const string Presets = """
        "EnemyPresets": {
          "Fast": { "Speed": 5 },
          "Slow": { "Speed": 0.5 },
          "Named": { "Name": "Ann", "Tier": "Hard" }
        }
        """;

    /// <summary>
    /// With two dollar signs, only doubled braces are filled in and single ones stay as JSON. The
    /// fields must come without outer braces of their own.
    /// </summary>
    static Roster Read(string fields) => ConfigAssert.Read<Roster>($$"""{ {{Presets}}, {{fields}} }""");

    /// <summary>
    /// Each row gives the record's text and the Speed, Tier and Name it must end up with. For
    /// ["Named", "Slow"], Named gives the name and Hard, and Slow gives 0.5; they set different
    /// fields, so their order does not matter. The last row puts its own Speed before "$preset" and
    /// still keeps 3, so a record's own fields win by being its own, not by coming later.
    /// </summary>
    public static TheoryData<string, float, Difficulty, string> Uses => new()
    {
        // One preset; the fields it leaves out keep the record's defaults.
        { """{ "$preset": "Fast" }""", 5f, Difficulty.Easy, "" },
        // Several add up, in any order.
        { """{ "$preset": ["Fast", "Named"] }""", 5f, Difficulty.Hard, "Ann" },
        { """{ "$preset": ["Named", "Slow"] }""", 0.5f, Difficulty.Hard, "Ann" },
        // A field written beside the presets takes the place of theirs.
        { """{ "$preset": ["Fast", "Named"], "Speed": 2, "Tier": "Medium" }""", 2f, Difficulty.Medium, "Ann" },
        { """{ "Speed": 3, "$preset": "Fast" }""", 3f, Difficulty.Easy, "" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_record_written_with_presets_Should_get_their_fields_and_its_own_on_top(string enemy, float speed, Difficulty tier, string name)
    {
        // The same record is read as a list element, as a plain field and deep inside a level,
        // since presets must work wherever an Enemy may stand.
        var roster = Read($$"""
            "Enemies": [ {{enemy}} ],
            "Boss": {{enemy}},
            "Levels": [ { "Title": "deep", "Enemies": [ {{enemy}} ] } ]
            """);

        foreach (var read in new[] { roster.Enemies.Single(), roster.Boss, roster.Levels.Single().Enemies.Single() })
            Assert.Equal((speed, tier, name), (read.Speed, read.Tier, read.Name));
    }

    [Fact]
    public void Every_use_of_a_preset_Should_be_a_record_of_its_own()
    {
        var roster = Read("""
            "Enemies": [ { "$preset": "Named" }, { "$preset": "Named" } ]
            """);

        // If uses shared one object, changing an enemy in play would change the others made from
        // the same preset.
        Assert.NotSame(roster.Enemies[0], roster.Enemies[1]);
        roster.Enemies[0].Name = "changed";
        Assert.Equal("Ann", roster.Enemies[1].Name);
    }

    /// <summary>
    /// Each row holds a whole file, the place of its one error and a piece of the problem. An error
    /// in the use of a preset points into "$preset", with an index when names are given as a list;
    /// where two entries clash, the later one is blamed. An error in a preset's own content points
    /// into the table instead. The row with "Fast": 5 and no enemies shows that a preset is checked
    /// even if nothing uses it.
    /// </summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Enemies": [ { "$preset": "Fats" } ] }""",
            "$.Enemies[0].$preset", "no preset named 'Fats' (did you mean 'Fast'?); the presets are under \"EnemyPresets\""
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 }, "Named": { "Name": "A" } }, "Enemies": [ { "$preset": ["Fast", "Nmaed"] } ] }""",
            "$.Enemies[0].$preset[1]", "no preset named 'Nmaed' (did you mean 'Named'?)"
        },
        {
            """{ "Enemies": [ { "$preset": "Fast" } ] }""",
            "$.Enemies[0].$preset", "no preset named 'Fast'; the file has no \"EnemyPresets\""
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Enemies": [ { "$preset": ["Fast", "Fast"] } ] }""",
            "$.Enemies[0].$preset[1]", "preset 'Fast' is named twice"
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Enemies": [ { "$preset": [] } ] }""",
            "$.Enemies[0].$preset", "expected the name of a preset, or a list of names, got an array of 0 items"
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Enemies": [ { "$preset": ["Fast", 2] } ] }""",
            "$.Enemies[0].$preset[1]", "expected the name of a preset, got number 2"
        },
        // Presets whose fields overlap would make the record depend on the order they are listed in.
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 }, "Slow": { "Speed": 1, "Name": "S" } }, "Enemies": [ { "$preset": ["Fast", "Slow"] } ] }""",
            "$.Enemies[0].$preset[1]", "presets 'Fast' and 'Slow' both set 'Speed'; keep it in one of them, or write it beside \"$preset\""
        },
        // A faulty preset is reported once, where it is written, however often it is used.
        {
            """{ "EnemyPresets": { "Fast": { "Tier": 5 } }, "Enemies": [ { "$preset": "Fast" }, { "$preset": "Fast" } ], "Boss": { "$preset": "Fast" } }""",
            "$.EnemyPresets.Fast.Tier", "expected a Difficulty name, got number 5"
        },
        {
            """{ "EnemyPresets": { "Fast": { "Sped": 5 } }, "Enemies": [ { "$preset": "Fast" } ] }""",
            "$.EnemyPresets.Fast.Sped", "unknown field 'Sped' on Enemy (did you mean 'Speed'?)"
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 }, "Faster": { "$preset": "Fast" } }, "Enemies": [ { "$preset": "Faster" } ] }""",
            "$.EnemyPresets.Faster.$preset", "a preset cannot use other presets"
        },
        {
            """{ "EnemyPresets": { "Fast": 5 }, "Enemies": [] }""",
            "$.EnemyPresets.Fast", "expected an object (Enemy), got number 5"
        },
        {
            """{ "EnemyPresets": [], "Enemies": [] }""",
            "$.EnemyPresets", "expected an object of named Enemy presets, got an array of 0 items"
        },
        // The fields beside "$preset" are read as strictly as any.
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Enemies": [ { "$preset": "Fast", "Sped": 1 } ] }""",
            "$.Enemies[0].Sped", "unknown field 'Sped' on Enemy (did you mean 'Speed'?)"
        },
        {
            """{ "EnemyPresets": { "Fast": { "Speed": 5 } }, "Levels": [ { "$preset": "Fast" } ], "Enemies": [ { "$preset": "Fast" } ] }""",
            "$.Levels[0].$preset", "Level records cannot be written with presets here; this file has presets of Enemy only"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_with_presets_Should_be_reported_once_where_it_is_written(string json, string location, string problem)
    {
        ConfigAssert.FailsOnce<Roster>(json, location, problem);
    }

    [Fact]
    public void A_file_whose_type_declares_no_presets_Should_refuse_them_like_any_unknown_name()
    {
        // Campaign declares no preset table, so "$preset" cannot be used in its records and
        // "EnemyPresets" is just a field it does not have.
        ConfigAssert.FailsOnce<Campaign>("""{ "Levels": [ { "$preset": "Short" } ] }""", "$.Levels[0].$preset", "Level records cannot be written with presets here");
        ConfigAssert.FailsOnce<Campaign>("""{ "EnemyPresets": {}, "Levels": [] }""", "$.EnemyPresets", "unknown field 'EnemyPresets' on Campaign");
    }

    [Fact]
    public void A_required_field_Should_be_given_by_a_preset_or_beside_it_and_missing_from_both_be_refused()
    {
        // Senior lacks the required Id, which is no fault in the table, because the record that
        // uses it can still supply one.
        const string members = """ "Members": { "Captain": { "Id": "cap", "Rank": 9 }, "Senior": { "Rank": 5 } } """;

        var crew = ConfigAssert.Read<Crew>($$"""{ {{members}}, "Crewmen": [ { "$preset": "Captain" }, { "$preset": "Senior", "Id": "bo" } ] }""");
        Assert.Equal([("cap", 9), ("bo", 5)], crew.Crewmen.Select(m => (m.Id, m.Rank)));

        // The same Senior without an Id beside it is refused, and the error names the record that
        // ends up incomplete, not the preset.
        ConfigAssert.FailsOnce<Crew>($$"""{ {{members}}, "Crewmen": [ { "$preset": "Captain" }, { "$preset": "Senior" } ] }""",
            "$.Crewmen[1].Id", "missing required field 'Id' on Member");
    }

    [Fact]
    public void A_table_named_like_a_field_of_its_file_Should_be_refused_as_a_mistake_of_the_game()
    {
        // The text is valid. The clash lies in how the type is declared, so it is thrown as an
        // InvalidOperationException and not gathered with the errors of the file.
        var exception = Assert.Throws<InvalidOperationException>(() => ConfigAssert.Read<Clashing>("""{ "Enemies": [] }"""));
        Assert.Contains("\"Enemies\" is already a field or a table of the file", exception.Message);
    }

    [Fact]
    public void A_preset_nothing_uses_Should_load_and_be_told_as_a_warning_naming_where_it_is()
    {
        using var game = new TestGame();
        using var folder = new TempDirectory();
        // A file loaded from a folder carries its own "$type", looked up in the dictionary given
        // to LoadAll, and the "$path" it is registered under.
        File.WriteAllText(folder.Combine("roster.json"), """
            { "$type": "RosterAsset", "$path": "Config/Roster",
              "EnemyPresets": { "Fast": { "Speed": 5 }, "Spare": { "Speed": 1 } },
              "Enemies": [ { "$preset": "Fast" } ] }
            """);

        ConfigLoader.LoadAll(folder.Path, game.Context.Assets, new Dictionary<string, Type> { ["RosterAsset"] = typeof(RosterAsset) });

        Assert.Equal(5f, Resources.Load<RosterAsset>("Config/Roster")!.Enemies.Single().Speed);
        // Only Spare is unused, so one warning is expected. It goes to the log, and the asset is
        // still registered and filled.
        Assert.Equal(1, game.Log.Count(LogType.Warning));
        Assert.True(game.Log.Contains(LogType.Warning, "roster.json: $.EnemyPresets.Spare: preset 'Spare' is never used"));
    }
}

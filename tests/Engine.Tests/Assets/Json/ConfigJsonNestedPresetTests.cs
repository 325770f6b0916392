/*
 * Reads files in which a Chief preset uses a Pal preset, and checks that the order of the table
 * declarations on the type makes no difference. ChiefsFirst and PalsFirst are alike except for the
 * order of their ConfigPresets attributes, and the same JSON is read into both. The tests cover a
 * valid chain, a fault in the inner preset and two presets that use each other.
 */
namespace Coilclash.Engine.Tests.Assets.Json;

/// <summary>Presets of one table used inside presets of another, whichever table the file's type declares first.</summary>
public class ConfigJsonNestedPresetTests
{
    [Serializable]
    public sealed class Pal
    {
        [Required] public string Id = "";
        public int Rank;
        public Chief? Above;
    }

    [Serializable]
    public sealed class Chief
    {
        public string Title = "";
        public Pal Second = new();
    }

    /// <summary>
    /// Lets the generic Reads reach Head on both types. A field cannot implement an interface
    /// property, so each type forwards to its field explicitly.
    /// </summary>
    public interface IBand
    {
        Chief Head { get; }
    }

    [ConfigPresets("Chiefs", typeof(Chief))]
    [ConfigPresets("Pals", typeof(Pal))]
    public sealed class ChiefsFirst : IBand
    {
        public Chief Head = new();
        Chief IBand.Head => Head;
    }

    [ConfigPresets("Pals", typeof(Pal))]
    [ConfigPresets("Chiefs", typeof(Chief))]
    public sealed class PalsFirst : IBand
    {
        public Chief Head = new();
        Chief IBand.Head => Head;
    }

    /// <summary>
    /// Boss refers to Ann before the text has defined her, and Ann is the only source of the
    /// required Id.
    /// </summary>
    const string Band = """
        {
          "Chiefs": { "Boss": { "Title": "boss", "Second": { "$preset": "Ann", "Rank": 2 } } },
          "Pals": { "Ann": { "Id": "ann" } },
          "Head": { "$preset": "Boss" }
        }
        """;

    static void Reads<T>()
        where T : IBand
    {
        var head = ConfigAssert.Read<T>(Band).Head;

        // The title comes from Boss and the id from Ann, while the 2 is written beside Ann's use
        // inside Boss.
        Assert.Equal(("boss", "ann", 2), (head.Title, head.Second.Id, head.Second.Rank));
    }

    [Fact]
    public void A_preset_inside_a_preset_Should_give_its_required_fields_in_either_order_of_the_tables()
    {
        Reads<ChiefsFirst>();
        Reads<PalsFirst>();
    }

    /// <summary>
    /// Sorted, because the two types may meet the same faults in a different order and the results
    /// are compared as whole lists.
    /// </summary>
    static string[] Errors<T>(string json)
        => Assert.Throws<ConfigException>(() => ConfigAssert.Read<T>(json)).Errors.Select(e => $"{e.Location}: {e.Problem}").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_faulty_preset_used_inside_another_Should_be_reported_once_where_it_is_written_in_either_order_of_the_tables()
    {
        const string json = """
            {
              "Chiefs": { "Boss": { "Second": { "$preset": "Ann" } } },
              "Pals": { "Ann": { "Id": "ann", "Rank": "high" } },
              "Head": { "$preset": "Boss" }
            }
            """;

        var errors = Errors<ChiefsFirst>(json);

        // Ann is reached through her own table and again through Boss and Head, yet her bad Rank
        // may appear only once.
        Assert.Single(errors, e => e.StartsWith("$.Pals.Ann.Rank: ", StringComparison.Ordinal));
        Assert.Equal(errors, Errors<PalsFirst>(json));
    }

    [Fact]
    public void Presets_of_two_tables_that_use_each_other_Should_be_reported_instead_of_read_forever()
    {
        // Boss needs Ann for Second, and Ann needs Boss for Above, so filling in either would
        // never end.
        const string json = """
            {
              "Chiefs": { "Boss": { "Second": { "$preset": "Ann" } } },
              "Pals": { "Ann": { "Id": "ann", "Above": { "$preset": "Boss" } } },
              "Head": { "$preset": "Boss" }
            }
            """;

        var exception = Assert.Throws<ConfigException>(() => ConfigAssert.Read<ChiefsFirst>(json));

        Assert.Contains(exception.Errors, e => e.Location == "$.Pals.Ann.Above.$preset" && e.Problem == "preset 'Boss' is used inside itself");
    }
}

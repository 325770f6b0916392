/*
 * Checks fields that hold a reference, written in JSON as the registered path of a template or a
 * configuration asset. The constructor registers two templates and one asset in a fresh game and
 * wraps its registry in an AssetRegistryResolver. The tests pass that resolver to the reader and
 * expect the very same objects back, or one error that names the field and the path.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonReferenceTests : IDisposable
{
    readonly TestGame _game = new();
    readonly GameObject _wall;
    readonly GameObject _food;
    readonly OtherConfig _other;
    readonly AssetRegistryResolver _resolver;

    public ConfigJsonReferenceTests()
    {
        var assets = _game.Context.Assets;
        _wall = assets.Register("Templates/Wall", GameObject.CreateTemplate("Wall"));
        // Only Wall gets this component, which leaves Food as the template that cannot fill a
        // WallPart field.
        _wall.AddComponent<WallPart>();
        _food = assets.Register("Templates/Food", GameObject.CreateTemplate("Food"));
        _other = assets.Register("Config/Other", new OtherConfig());
        _resolver = new AssetRegistryResolver(assets);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Names_Should_resolve_to_templates_their_components_and_config_assets()
    {
        // Wall and Part hold the same path, and the type of the field decides whether the template
        // or its component is returned. A slash at the start is accepted and leads to the same
        // template.
        var read = ConfigAssert.Read<References>("""
            {
              "Wall": "Templates/Wall",
              "Part": "Templates/Wall",
              "Optional": null,
              "Other": "Config/Other",
              "Walls": ["Templates/Food", "/Templates/Wall"],
              "Anything": "Config/Other"
            }
            """, _resolver);
        Assert.Same(_wall, read.Wall);
        Assert.Same(_wall.GetComponent<WallPart>(), read.Part);
        Assert.Null(read.Optional);
        Assert.Same(_other, read.Other);
        Assert.Equal<GameObject>([_food, _wall], read.Walls);
        Assert.Same(_other, read.Anything);
    }

    /// <summary>
    /// A path that is not registered and a path that holds the wrong kind give different messages:
    /// the first may suggest a near name, the second says what was found there. "Templates/Fod" is
    /// one letter short of Food, so it gets a suggestion, while "Walls/Nothing" is close to neither
    /// template. A fault inside a list is located by its index.
    /// </summary>
    [Theory]
    [InlineData("""{ "Wall": "Templates/Fod" }""", "$.Wall", "no template named 'Templates/Fod' (did you mean 'Templates/Food'?)")]
    [InlineData("""{ "Wall": "Walls/Nothing" }""", "$.Wall", "no template named 'Walls/Nothing'")]
    [InlineData("""{ "Other": "Config/Othr" }""", "$.Other", "no OtherConfig named 'Config/Othr' (did you mean 'Config/Other'?)")]
    // Only names of the expected kind are suggested: Food has no WallPart, Other is no template.
    [InlineData("""{ "Part": "Templates/Foo" }""", "$.Part", "no template named 'Templates/Foo'")]
    [InlineData("""{ "Wall": "Config/Othe" }""", "$.Wall", "no template named 'Config/Othe'")]
    [InlineData("""{ "Wall": "Config/Other" }""", "$.Wall", "'Config/Other' is a OtherConfig, not a template")]
    [InlineData("""{ "Other": "Templates/Wall" }""", "$.Other", "'Templates/Wall' is a template, not a OtherConfig")]
    [InlineData("""{ "Part": "Templates/Food" }""", "$.Part", "template 'Templates/Food' has no WallPart component")]
    [InlineData("""{ "Part": "Config/Other" }""", "$.Part", "'Config/Other' is a OtherConfig, not a template")]
    [InlineData("""{ "Walls": ["Templates/Wall", "Templates/Wal"] }""", "$.Walls[1]", "no template named 'Templates/Wal' (did you mean 'Templates/Wall'?)")]
    [InlineData("""{ "Wall": 3 }""", "$.Wall", "expected the name of a template (a string such as \"Templates/Wall\"), got number 3")]
    [InlineData("""{ "Wall": null }""", "$.Wall", "null is not allowed here (GameObject is not nullable)")]
    [InlineData("""{ "Walls": [null] }""", "$.Walls[0]", "null is not allowed here (GameObject is not nullable)")]
    public void A_faulty_reference_Should_name_the_field_and_the_name(string json, string path, string problem)
    {
        ConfigAssert.FailsOnce<References>(json, path, problem, _resolver);
    }

    [Fact]
    public void Without_a_resolver_every_name_Should_be_unknown()
    {
        // The path is registered in the game, but ConfigAssert falls back to a resolver that knows
        // no names, so the reader does not look in the registry by itself.
        ConfigAssert.FailsOnce<References>("""{ "Wall": "Templates/Wall" }""", "$.Wall", "no template named 'Templates/Wall'");
    }
}

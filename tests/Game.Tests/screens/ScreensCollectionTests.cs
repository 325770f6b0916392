/*
 * Checks the lookup of a screen by id and layer directly on the collection asset, with no ECS
 * world or frames involved. Screens are told apart by name, and the helpers build layers in the
 * order given because that order decides which duplicate wins.
 */
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

public class ScreensCollectionTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static ECSUIScreen Screen(string name)
    {
        var root = GameObject.CreateTemplate(name);
        return root.AddComponent<ECSUIScreen>();
    }

    static ScreenCollectionLayer Layer(int id, params (int ID, ECSUIScreen Screen)[] entries)
    {
        var layer = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
        layer.LayerID = id;
        layer.Screens = entries.Select(e => new ScreenIDEntry { ID = e.ID, Screen = e.Screen }).ToArray();
        return layer;
    }

    /// <summary>
    /// The id comes first, then the layer. Id 1 on layer 0 gives "a" although "c" has the same id;
    /// id 2 on layer 1 gives nothing, as it is listed only in the repeated layer.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "a")]
    [InlineData(2, 0, "b")]
    [InlineData(1, 1, "d")]
    [InlineData(3, 0, null)]
    [InlineData(2, 1, null)]
    [InlineData(1, 7, null)]
    public void GetScreen_Should_take_the_first_layer_of_that_number_then_its_first_entry_of_that_id(int id, int layer, string? expected)
    {
        var a = Screen("a");
        var b = Screen("b");
        var c = Screen("c");
        var d = Screen("d");
        var collection = ConfigAsset.CreateInstance<ScreensCollection>();
        collection.Layers =
        [
            Layer(0, (1, a), (2, b), (1, c)),
            Layer(1, (1, d)),
            Layer(1, (2, c)), // a second layer 1 is never searched
        ];

        Assert.Equal(expected, collection.GetScreen(id, layer)?.name);
    }

    [Fact]
    public void GetScreen_Should_find_nothing_in_an_empty_collection()
    {
        // A new collection has usable, empty layers, so the search ends in null without throwing.
        var collection = ConfigAsset.CreateInstance<ScreensCollection>();
        Assert.Null(collection.GetScreen(0, 0));
    }
}

/*
 * Checks which components a search by type returns: those in the loaded scene and on an object
 * kept across loads, with inactive ones left out unless the caller asks for them.
 */
namespace Coilclash.Engine.Tests.Scenes;

public sealed class FindObjectsOfTypeTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void It_Should_find_components_in_every_loaded_scene_and_those_kept_across_loads_inactive_ones_only_when_asked()
    {
        _game.WithScene("Main", _ =>
        {
            new GameObject("active").AddComponent<Marker>();
            var hidden = new GameObject("hidden parent");
            new GameObject("inactive child", hidden.transform).AddComponent<Marker>();
            // The child's own switch stays on; only its parent is off, so the test covers
            // inactivity inherited through the hierarchy.
            hidden.SetActive(false);
        }).Boot();
        var kept = new GameObject("kept");
        kept.AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);

        // The comparison is ordered, so scene objects must come before kept ones.
        Assert.Equal(["active", "kept"], EngineObject.FindObjectsOfType<Marker>().Select(m => m.gameObject.name));
        Assert.Equal(["active", "inactive child", "kept"], EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.gameObject.name));
    }
}

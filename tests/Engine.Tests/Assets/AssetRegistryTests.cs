/*
 * Checks that assets registered under a path can be found again, at once through Resources or on a
 * later frame through an Addressables handle. Each test registers into the registry of its own
 * TestGame, and the static Resources and Addressables calls then find those assets without being
 * handed the registry. The game must therefore exist before either is called. xUnit builds a new
 * instance of the class for each test and disposes it afterwards, so paths and log counts do not
 * carry over.
 */
namespace Coilclash.Engine.Tests.Assets;

public class AssetRegistryTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    interface IFactory { }
    sealed class FactoryA : ConfigAsset, IFactory { }
    sealed class FactoryB : ConfigAsset, IFactory { }
    sealed class Other : ConfigAsset { }

    [Fact]
    public void LoadAll_Should_return_the_assets_of_a_kind_under_a_folder_in_registration_order()
    {
        var assets = _game.Context.Assets;
        var b = assets.Register("UAnalytics/B", new FactoryB());
        var a = assets.Register("UAnalytics/Sub/A", new FactoryA());
        assets.Register("UAnalytics/Other", new Other());
        assets.Register("UAds/A2", new FactoryA());
        // The folder name only starts with the same letters, so matching on bare text would
        // wrongly include this asset when the folder is given without its slash.
        assets.Register("UAnalyticsExtra/A3", new FactoryA());

        // B comes first because it was registered first; sorting by name would put A first.
        Assert.Equal<object>([b, a], Resources.LoadAll<IFactory>("UAnalytics/"));
        Assert.Equal<object>([b, a], Resources.LoadAll<IFactory>("UAnalytics"));
        Assert.Same(a, Resources.Load<FactoryA>("UAnalytics/Sub/A"));
        // The path exists but holds a FactoryA, and a kind that does not match gives null, not an
        // exception.
        Assert.Null(Resources.Load<FactoryB>("UAnalytics/Sub/A"));
        Assert.Equal("B", b.name);
    }

    [Fact]
    public void Register_Should_refuse_scene_objects_and_duplicate_paths()
    {
        var assets = _game.Context.Assets;
        Assert.Throws<ArgumentException>(() => assets.Register("T", new GameObject("scene object")));
        // This succeeds only because the refused scene object above did not take the path "T".
        assets.Register("T", GameObject.CreateTemplate("template"));
        Assert.Throws<InvalidOperationException>(() => assets.Register("T", GameObject.CreateTemplate("again")));
    }

    [Fact]
    public void An_addressable_load_Should_complete_on_a_later_frame_and_be_releasable_once()
    {
        var template = _game.Context.Assets.Register("Levels/Level1", GameObject.CreateTemplate("Level1"));
        var handle = Addressables.LoadAssetAsync<GameObject>("Levels/Level1");
        Assert.False(handle.IsDone);
        Assert.Equal(AsyncOperationStatus.None, handle.Status);
        GameObject? seen = null;
        handle.Completed += h => seen = h.Result;

        Assert.True(_game.RunUntil(() => handle.IsDone, 5));
        Assert.True(_game.Context.Time.frameCount >= 1);
        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        Assert.Same(template, handle.Result);
        Assert.Same(template, seen);
        Assert.Equal(1f, handle.PercentComplete);

        Addressables.Release(handle);
        Assert.False(handle.IsValid());
        Addressables.Release(handle);
        // The one error comes from the second release; the load and the first release must log
        // nothing.
        Assert.Equal(1, _game.Log.Count(LogType.Error));
    }

    [Fact]
    public void A_load_of_a_missing_address_or_the_wrong_kind_Should_fail_with_an_error()
    {
        _game.Context.Assets.Register("Config/Other", new Other());
        var missing = Addressables.LoadAssetAsync<GameObject>("Levels/Nope");
        var wrongKind = Addressables.LoadAssetAsync<GameObject>("Config/Other");
        _game.RunFrames(3);
        Assert.Equal(AsyncOperationStatus.Failed, missing.Status);
        Assert.Equal(AsyncOperationStatus.Failed, wrongKind.Status);
        Assert.Null(missing.Result);
        // One error for each failed load; the failure shows in the status and the log, and nothing
        // is thrown here.
        Assert.Equal(2, _game.Log.Count(LogType.Error));
    }
}

/*
 * Presses the size-up button and plays the ad's outcome by raising reports on the scripted SDK.
 * The press travels from RewardedSizeUp through the ads module and the MAX provider to the SDK,
 * and a granted reward comes back as an AddScoreToPlayerSignal in the ECS world. The tests count
 * those signals and check that the game is running again.
 */
using Modules.Coilclash.Player;
using Modules.Coilclash.UI;

namespace Coilclash.Game.Tests.ads.max;

/// <summary>The size-up button over the MAX provider: points only for a granted view, once however often the view reports.</summary>
public sealed class RewardedSizeUpTests : IDisposable
{
    const int Points = 30;

    /// <summary>
    /// Field initializers run before the constructor body, so the ads module is already started
    /// when the component is created and initialized.
    /// </summary>
    readonly MaxRig _rig = new MaxRig().Started();
    readonly EcsWorld _world = new();
    readonly RewardedSizeUp _sizeUp;

    public RewardedSizeUpTests()
    {
        var go = new GameObject("Size-up");
        var button = go.AddComponent<Button>();
        _sizeUp = go.AddComponent<RewardedSizeUp>();
        // Assigned by hand before Init, as the component is built in code and no scene or prefab
        // fills these fields.
        _sizeUp.button = button;
        _sizeUp.scoreAddPerRewarded = Points;
        _sizeUp.Init(_world, default);
    }

    public void Dispose()
    {
        _world.Destroy();
        _rig.Dispose();
    }

    /// <summary>
    /// Returns one entry for each signal in the world. No system runs here to consume them, so a
    /// double grant would appear as [30, 30].
    /// </summary>
    List<int> Signals()
    {
        var filter = (EcsFilter<AddScoreToPlayerSignal>)_world.GetFilter(typeof(EcsFilter<AddScoreToPlayerSignal>));
        var deltas = new List<int>();
        foreach (var i in filter) deltas.Add(filter.Get1(i).ScoreDelta);
        return deltas;
    }

    /// <summary>
    /// In the granted view the rewarded callback comes twice, True and then False, and the expected
    /// result is still a single 30.
    /// </summary>
    public static TheoryData<string, int[]> Views => new()
    {
        { "granted: the reward, then the close", [Points] },
        { "closed before the reward", [] },
        { "never came on screen", [] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_press_Should_add_the_points_once_for_a_granted_view_and_none_otherwise(string view, int[] expected)
    {
        _rig.Sdk.Ready.Add(ScriptedAdSdk.Rewarded);
        // The button follows the ad's readiness as frames run, so a step is needed between
        // changing Ready and reading interactable.
        _rig.Ads.Game.Step();
        Assert.True(_sizeUp.button!.interactable, "a rewarded ad is ready");

        _sizeUp.button.onClick.Invoke();
        Assert.Contains($"show {ScriptedAdSdk.Rewarded}", _rig.Sdk.Names);
        var ad = ScriptedAdSdk.Ad(ScriptedAdSdk.Rewarded);
        var reports = _rig.Sdk.RewardedReports;
        switch (view)
        {
            case "granted: the reward, then the close":
                reports.RaiseRewardReceived(ad);
                reports.RaiseHidden(ad);
                break;
            case "closed before the reward":
                reports.RaiseHidden(ad);
                break;
            default:
                reports.RaiseDisplayFailed(ad, new AdError(AdErrorCode.InternalError, "no"));
                break;
        }

        Assert.Equal(expected, Signals());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void With_no_rewarded_ad_ready_the_button_Should_be_disabled_and_a_press_Should_show_nothing_and_add_nothing()
    {
        _rig.Ads.Game.Step();
        Assert.False(_sizeUp.button!.interactable);

        // Calls the handler directly, so the result does not rest on a disabled button refusing
        // the click.
        _sizeUp.ShowRewardedSizeUp();

        Assert.DoesNotContain(_rig.Sdk.Names, c => c.StartsWith("show", StringComparison.Ordinal));
        Assert.Empty(Signals());
        Assert.Equal(1f, Time.timeScale);

        _rig.Sdk.Ready.Add(ScriptedAdSdk.Rewarded);
        _rig.Ads.Game.Step();
        Assert.True(_sizeUp.button.interactable, "the button wakes once an ad is ready");
    }
}

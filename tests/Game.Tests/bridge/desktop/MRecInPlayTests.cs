using Coilclash.Game.Tests.ads.max;
using Modules.Ads;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>The MREC in the desktop game: over a round in play only, never over the title or a menu, and back in play after no-ads is turned off.</summary>
public sealed class MRecInPlayTests : IDisposable
{
    readonly DesktopGame _game = new();
    readonly ScriptedAdSdk _sdk = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The shipped MAX settings' unit identifiers.</summary>
    MaxSDKConfig Max => Coilclash.Content.Ads.AdsContent.MaxSettings(_game.Context)._maxSDKConfig;

    /// <summary>What the MREC was last told: shown or hidden.</summary>
    string? LastMRecCall() => _sdk.Names.LastOrDefault(c => c == $"show {Max.MRECAdUnitUD}" || c == $"hide {Max.MRECAdUnitUD}")?.Split(' ')[0];

    string LastBannerCall() => _sdk.Names.Last(c => c.EndsWith(Max.BannerAdUnitId, StringComparison.Ordinal));

    // From the first row of the open settings down to the "No ads" row.
    DesktopGame ToTheNoAdsRow()
    {
        var rows = MenuStack.Top!.GetComponent<UISettingsMenu>()!.Rows;
        int index = rows.Select(r => r._label!.text).ToList().IndexOf("No ads");
        Assert.True(index >= 0, "the settings have a No ads row");
        for (int i = 0; i < index; i++) _game.Tap(KeyCode.DownArrow);
        return _game;
    }

    [Fact]
    public void The_MREC_Should_show_in_play_only_and_come_back_in_play_after_no_ads_is_turned_off()
    {
        _game.Boot(() => _game.Context.Platform.AdMediation = _sdk);
        _game.Host.Step();
        _sdk.Start();
        _game.WaitForTitle();
        Assert.Equal("hide", LastMRecCall());

        _game.StartRound();
        Assert.Equal("show", LastMRecCall());

        _game.Tap(KeyCode.Escape);
        Assert.Equal("hide", LastMRecCall());
        _game.Tap(KeyCode.Escape);
        Assert.Equal("show", LastMRecCall());

        // No ads on from the pause menu's settings: it stays hidden in play.
        _game.Tap(KeyCode.Escape).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.Return);
        Assert.Equal(OverlayScreens.Settings, _game.Overlay);
        ToTheNoAdsRow().Tap(KeyCode.RightArrow);
        Assert.True(UAdsFacade.NoAdsEnabled);
        Assert.Equal($"hide {Max.BannerAdUnitId}", LastBannerCall());
        _game.Tap(KeyCode.Escape).Tap(KeyCode.Escape);
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        Assert.Equal("hide", LastMRecCall());

        // And off again: the banner comes back at once, the MREC with the round, not over the settings.
        _game.Tap(KeyCode.Escape).Tap(KeyCode.DownArrow).Tap(KeyCode.DownArrow).Tap(KeyCode.Return);
        ToTheNoAdsRow().Tap(KeyCode.LeftArrow);
        Assert.False(UAdsFacade.NoAdsEnabled);
        Assert.Equal("hide", LastMRecCall());
        Assert.Equal($"show {Max.BannerAdUnitId}", LastBannerCall());
        _game.Tap(KeyCode.Escape).Tap(KeyCode.Escape);
        Assert.Equal("show", LastMRecCall());
    }
}

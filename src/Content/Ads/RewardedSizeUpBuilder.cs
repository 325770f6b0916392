using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.Coilclash.UI;

namespace Coilclash.Content.Ads;

/// <summary>
/// The rewarded size-up button of the gameplay screen, in its bottom right corner (the HUD's layout
/// keeps it there, clear of the other blocks and of the banner strip and the MREC): "Watch an ad:
/// +N", with N from the configuration; greyed out while no rewarded ad is ready.
/// </summary>
public static class RewardedSizeUpBuilder
{
    public static readonly Vector2 Size = new(290f, 64f);

    public static RewardedSizeUp Build(Transform root)
    {
        var config = Resources.Load<RewardedSizeUpConfig>(RewardedSizeUpConfig.AssetPath) ?? new RewardedSizeUpConfig();
        var button = UiFactory.Button("Rewarded size-up", root, new Vector2(1f, 0f), new Vector2(-24f - Size.X / 2f, 24f + Size.Y / 2f), Size, "", HudPalette.Retry, 26);
        // Unavailable until the widget has asked the ads whether a rewarded ad is ready.
        button.interactable = false;
        var sizeUp = button.gameObject.AddComponent<RewardedSizeUp>();
        sizeUp.button = button;
        sizeUp.scoreAddPerRewarded = config.ScoreAddPerRewarded;
        sizeUp._caption = button.GetComponentInChildren<Text>();
        return sizeUp;
    }
}

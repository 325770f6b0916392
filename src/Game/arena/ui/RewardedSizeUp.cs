using System.Globalization;
using Modules.Ads;
using Modules.Coilclash.Player;
using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>
/// The button that trades a rewarded ad for points: a granted view gives the player's dragon
/// <see cref="scoreAddPerRewarded"/> points at once, which make it grow. It can be pressed only
/// while the ad network has a rewarded ad ready. It reaches the ads only through the facade.
/// </summary>
public sealed class RewardedSizeUp : AUIEntity
{
    /// <summary>The caption's text; {0} is the points.</summary>
    public const string CaptionFormat = "Watch an ad: +{0}";

    /// <summary>The button that starts the ad.</summary>
    public Button? button;

    /// <summary>Points granted per rewarded view.</summary>
    public int scoreAddPerRewarded;

    /// <summary>Shows <see cref="CaptionFormat"/> with the points.</summary>
    [SerializeField] internal Text? _caption;

    EcsWorld? _world;

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        _world = world;
        button?.onClick.AddListener(ShowRewardedSizeUp);
    }

    protected override void Awake()
    {
        if (_caption is not null) _caption.text = string.Format(CultureInfo.InvariantCulture, CaptionFormat, scoreAddPerRewarded);
        UpdateAvailability();
    }

    protected override void Update() => UpdateAvailability();

    public void ShowRewardedSizeUp()
        => UAdsFacade.ShowRewarded(UAdsFacade.Config.DefaultPlacements.DefaultRewarded, OnRewardedComplete, null);

    /// <summary>A report with the reward adds the points; one without (the close after a granted view, or a view cut short) adds nothing.</summary>
    public void OnRewardedComplete(bool grantReward)
    {
        if (!grantReward || _world is not { } world || !world.IsAlive()) return;
        world.NewEntity().Get<AddScoreToPlayerSignal>().ScoreDelta = scoreAddPerRewarded;
    }

    void UpdateAvailability()
    {
        if (button is null) return;
        bool available = UAdsFacade.RewardedAvailable;
        if (button.interactable != available) button.interactable = available;
    }
}

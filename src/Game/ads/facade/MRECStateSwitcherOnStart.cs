namespace Modules.Ads;

/// <summary>Shows or hides the MREC once, when it starts.</summary>
public sealed class MRECStateSwitcherOnStart : AdViewStateSwitcherOnStart<MRECStateSwitcherOnStart>
{
    protected override void Apply(UAds core, bool enabled) => core.SetMREC(enabled);
}

namespace Modules.Ads;

/// <summary>Shows or hides the MREC through an ads core.</summary>
public sealed class MRECStateSwitcher : AdViewStateSwitcher
{
    public void ShowMREC() => SetMREC(true);

    public void HideMREC() => SetMREC(false);

    public void SetMREC(bool mrecEnabled) => Core.SetMREC(mrecEnabled);
}

namespace Modules.Ads;

/// <summary>Shows or hides the MREC once, when it starts.</summary>
public sealed class MRECStateSwitcherOnStart : AdViewStateSwitcherOnStart
{
    bool _mrecEnabled;

    public MRECStateSwitcherOnStart Setup(bool mrecEnabled, UAds? uAds)
    {
        _mrecEnabled = mrecEnabled;
        SetCore(uAds);
        return this;
    }

    protected override void Apply(UAds core) => core.SetMREC(_mrecEnabled);

    /// <summary>A switcher on a new object named after it, kept across scene loads.</summary>
    public static MRECStateSwitcherOnStart CreateNew(bool mrecActive, UAds? uAds)
        => AddNewTo(NewKeptObject(nameof(MRECStateSwitcherOnStart)), mrecActive, uAds);

    public static MRECStateSwitcherOnStart AddNewTo(GameObject gameObject, bool mrecActive, UAds? uAds)
        => gameObject.AddComponent<MRECStateSwitcherOnStart>().Setup(mrecActive, uAds);
}

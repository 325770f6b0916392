using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

// Factories and a countdown of each kind the facade looks up, telling which one was used.

/// <summary>A provider factory asset; its providers write to <see cref="Journal"/>.</summary>
public sealed class ProbeProviderAsset : ASOAdsProviderFactory
{
    public string Tag = "";
    public AdJournal Journal { get; } = new();
    public int Made { get; private set; }
    public bool Fails { get; set; }

    public override IAdsProvider CreateProvider()
    {
        Made++;
        if (Fails) throw new InvalidOperationException("no network here");
        return new ScriptedAdsProvider(Journal) { Tag = Tag };
    }
}

/// <summary>A provider factory component of a template object.</summary>
public sealed class ProbeProviderBehaviour : AMBAdsProviderFactory
{
    public string Tag = "";

    public override IAdsProvider CreateProvider() => new ScriptedAdsProvider(new AdJournal()) { Tag = Tag };
}

/// <summary>An analytics provider factory asset making a provider that records reports.</summary>
public sealed class ProbeAnalyticsAsset : ASOAnalyticsProviderFactory
{
    public AdJournal Journal { get; } = new();

    public override IAnalyticsProvider CreateProvider() => new RecordingAnalyticsProvider(Journal);
}

/// <summary>A countdown asset that ends when the test says so.</summary>
public sealed class ProbeCountdownAsset : ASOAdCountdown
{
    public ManualCountdown Countdown { get; } = new(new AdJournal());

    public override void DoCountdown(float countdownDurationInSeconds, Action? onComplete) => Countdown.DoCountdown(countdownDurationInSeconds, onComplete);

    public override bool IsAdCountdownActive() => Countdown.IsAdCountdownActive();
}

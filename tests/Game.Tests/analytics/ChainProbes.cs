using System.Collections.Concurrent;
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

/// <summary>What the probe links of one engine saw: the link's name, the event, and the thread it came on, in arrival order.</summary>
public sealed class ChainTrace
{
    static readonly EngineLocal<ChainTrace> _slot = new(static _ => new ChainTrace());

    public readonly ConcurrentQueue<(string Link, string Code, Dictionary<string, object?>? Args, int Thread)> Visits = new();

    /// <summary>While set, a probe link waits for it before passing an event on.</summary>
    public ManualResetEventSlim? Gate;

    /// <summary>The trace of the engine current on this thread (made on first use).</summary>
    public static ChainTrace Current => _slot.GetOrCreate();

    /// <summary>The links that saw <paramref name="code"/>, in the order they saw it.</summary>
    public List<string> LinksFor(string code) => Visits.Where(v => v.Code == code).Select(v => v.Link).ToList();
}

/// <summary>A link that records each event it sees, throws for one code when asked to, then passes the event on.</summary>
public sealed class ProbeLink(string name, ChainTrace trace, string? failOn) : EventSubmitterDecorator
{
    public override void SubmitEvent(string eventCode, Dictionary<string, object?>? args)
    {
        Visit(eventCode, args);
        base.SubmitEvent(eventCode, args);
    }

    public override void SubmitEvent(string eventCode)
    {
        Visit(eventCode, null);
        base.SubmitEvent(eventCode);
    }

    void Visit(string eventCode, Dictionary<string, object?>? args)
    {
        trace.Visits.Enqueue((name, eventCode, args, Environment.CurrentManagedThreadId));
        trace.Gate?.Wait(TimeSpan.FromSeconds(30));
        if (eventCode == failOn) throw new InvalidOperationException($"{name} fails on {eventCode}");
    }
}

/// <summary>A factory asset making a probe link.</summary>
public sealed class ProbeAssetFactory : ASOEventSubmitterDecoratorFactory
{
    public string LinkName = "";
    public string? FailOn;
    public int Created;

    public static ProbeAssetFactory Make(string linkName, int order, string? failOn = null)
        => new() { LinkName = linkName, FailOn = failOn, _initialisationOrder = order };

    public override EventSubmitterDecorator CreateSubmitter()
    {
        Created++;
        return new ProbeLink(LinkName, ChainTrace.Current, FailOn);
    }
}

/// <summary>A factory component on a template object making a probe link.</summary>
public sealed class ProbeComponentFactory : AMBEventSubmitterDecoratorFactory
{
    public string LinkName = "";

    /// <summary>A template carrying the factory, ready to register in the analytics resources.</summary>
    public static GameObject Template(string linkName, int order)
    {
        var template = GameObject.CreateTemplate(linkName);
        var factory = template.AddComponent<ProbeComponentFactory>();
        factory.LinkName = linkName;
        factory._initialisationOrder = order;
        return template;
    }

    public override EventSubmitterDecorator CreateSubmitter() => new ProbeLink(LinkName, ChainTrace.Current, null);
}

namespace UAnalytics;

/// <summary>
/// A link of the submitter chain: it hands every event on to the next link inward and, in derived
/// links, also sends it to an analytics service. The chain is assembled before it is published to
/// the workers, so the next link is never changed while events flow.
/// </summary>
public class EventSubmitterDecorator : IEventSubmitter
{
    IEventSubmitter? _eventSubmitter;

    /// <summary>The next link inward; null for a link that was never connected.</summary>
    public IEventSubmitter? EventSubmitter => _eventSubmitter;

    public void SetEventSubmitter(IEventSubmitter? eventSubmitter) => _eventSubmitter = eventSubmitter;

    public virtual void SubmitEvent(string eventCode, Dictionary<string, object?>? args) => _eventSubmitter?.SubmitEvent(eventCode, args);

    public virtual void SubmitEvent(string eventCode) => _eventSubmitter?.SubmitEvent(eventCode);
}

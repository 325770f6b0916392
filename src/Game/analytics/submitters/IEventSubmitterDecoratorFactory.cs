namespace UAnalytics;

/// <summary>
/// Makes one link of the submitter chain. Links are stacked by <see cref="InitialisationOrder"/>:
/// the lowest order sits innermost, next to the debug-log link, and the highest gets each event first.
/// </summary>
public interface IEventSubmitterDecoratorFactory
{
    int InitialisationOrder { get; }

    /// <summary>Creates the link; called once, on the main thread, while the chain is built at start-up.</summary>
    EventSubmitterDecorator CreateSubmitter();
}

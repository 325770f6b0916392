using System.Text;

namespace UAnalytics;

public static partial class AnalyticsFacade
{
    const string RootObjectName = "[Analytics]";
    const string FoundSubmittersTag = "<color=teal>UAnalytics Found Event Sumbitters:</color> ";

    /// <summary>
    /// Builds the chain from the factories of the analytics resources: configuration assets first,
    /// then the factory components of the template objects, instantiated under a root object kept
    /// across scene loads. Main thread only.
    /// </summary>
    static IEventSubmitter BuildChain()
    {
        var factories = new List<IEventSubmitterDecoratorFactory>();
        factories.AddRange(Resources.LoadAll<ASOEventSubmitterDecoratorFactory>(StaticData.AnalyticsResourcesSubpath));

        var root = new GameObject(RootObjectName);
        EngineObject.DontDestroyOnLoad(root);
        foreach (var template in Resources.LoadAll<GameObject>(StaticData.AnalyticsResourcesSubpath))
        {
            var instance = EngineObject.Instantiate(template, root.transform);
            if (instance.GetComponent<AMBEventSubmitterDecoratorFactory>() is { } factory) factories.Add(factory);
        }
        return Chain(factories);
    }

    /// <summary>
    /// Stacks the links by initialisation order, lowest innermost (next to the debug-log link); equal
    /// orders keep list order. A factory that fails to make its link is reported and left out, so the
    /// other links still work.
    /// </summary>
    static IEventSubmitter Chain(List<IEventSubmitterDecoratorFactory> factories)
    {
        IEventSubmitter head = new DebugLogEventSubmitter();
        if (factories.Count == 0) return head;

        var found = new StringBuilder(FoundSubmittersTag).Append(Environment.NewLine);
        bool first = true;
        // OrderBy is a stable sort, which the equal-order rule needs.
        foreach (var factory in factories.OrderBy(static f => f.InitialisationOrder))
        {
            EventSubmitterDecorator? link;
            try
            {
                link = factory.CreateSubmitter();
            }
            catch (Exception exception)
            {
                Debug.LogError($"<color=teal>UAnalytics</color> {factory.GetType().FullName} could not create its submitter; events skip it.");
                Debug.LogException(exception);
                continue;
            }
            if (link is null)
            {
                Debug.LogError($"<color=teal>UAnalytics</color> {factory.GetType().FullName} created no submitter; events skip it.");
                continue;
            }
            link.SetEventSubmitter(head);
            head = link;
            if (!first) found.Append(Environment.NewLine);
            found.Append('[').Append(factory.GetType().FullName).Append(']');
            first = false;
        }
        if (!first) Debug.Log(found.ToString());
        return head;
    }
}

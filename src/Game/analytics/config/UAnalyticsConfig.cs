namespace UAnalytics;

/// <summary>The analytics module's settings, held by a <see cref="UAnalyticsConfigSO"/> asset.</summary>
[Serializable]
public sealed class UAnalyticsConfig
{
    /// <summary>Per event name, the only integer values its counting trackers may send; events without an entry are not filtered.</summary>
    public StringListOfIntDictionary allowedIntegerEventValues = new();

    /// <summary>Whether a counter event may go out with <paramref name="value"/>: a listed event only with a listed value, any other event always.</summary>
    public bool IsEventValueAllowed(string eventName, int value)
        => !allowedIntegerEventValues.TryGetValue(eventName, out var allowed) || allowed.Contains(value);
}

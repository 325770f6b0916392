namespace Coilclash.Services.EventStore;

/// <summary>The four kinds of event the store keeps, as written in its <c>kind</c> column.</summary>
public static class EventKinds
{
    public const string Design = "design";
    public const string Progression = "progression";
    public const string Ad = "ad";
    public const string Business = "business";
}

namespace UAnalytics.Trackers.Stats;

/// <summary>How a member's type is described in a class record. Only the kinds the stats files use.</summary>
enum NrbfBinaryType : byte
{
    /// <summary>A primitive value, written inline; the additional info is its primitive type.</summary>
    Primitive = 0,

    /// <summary>A class or struct of the system library; the additional info is its type name.</summary>
    SystemClass = 3,
}

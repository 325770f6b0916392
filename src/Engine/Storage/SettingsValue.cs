namespace Coilclash.Engine;

/// <summary>One stored value: an int, a float or a string, whichever was set last under its key.</summary>
readonly struct SettingsValue
{
    public enum ValueKind : byte
    {
        Int,
        Float,
        String,
    }

    SettingsValue(ValueKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public ValueKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    public static SettingsValue Of(int value) => new(ValueKind.Int, value, 0, null);
    public static SettingsValue Of(float value) => new(ValueKind.Float, 0, value, null);
    public static SettingsValue Of(string value) => new(ValueKind.String, 0, 0, value);
}

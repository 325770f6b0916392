namespace Coilclash.Engine;

/// <summary>
/// The settings file: <c>{ "format": 1, "values": { "key": { "int": 5 }, "key2": { "float": 0.5 },
/// "key3": { "string": "x" } } }</c>. Reading is strict: anything this writer would not have
/// written makes the whole file damaged, because trusting half of a damaged file is worse than
/// starting over with the damaged one kept aside.
/// </summary>
static partial class SettingsFileFormat
{
    public const int Format = 1;

    const string IntKind = "int";
    const string FloatKind = "float";
    const string StringKind = "string";

    // Floats the JSON number grammar has no spelling for.
    const string NaN = "NaN";
    const string PositiveInfinity = "Infinity";
    const string NegativeInfinity = "-Infinity";
}

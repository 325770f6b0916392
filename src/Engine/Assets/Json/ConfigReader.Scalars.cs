/*
 * Turns JSON booleans, strings, numbers and enum names into boxed .NET values for TryRead, which
 * deals with JSON null before it calls here. The readers clear their out value, check the JSON
 * kind, then convert; a mismatch is recorded through Fail or WrongType and gives false. The kind
 * check has to come first because the JsonElement getters throw on a value of another kind. The
 * float and double readers share TryReadNumber.
 */
using System.Text.Json;

namespace Coilclash.Engine;

internal sealed partial class ConfigReader
{
    bool TryReadBool(JsonElement element, string path, out object? value)
    {
        value = null;
        if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return WrongType(element, path, "true or false");
        value = element.GetBoolean();
        return true;
    }

    bool TryReadString(JsonElement element, string path, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.String) return WrongType(element, path, "a string");
        value = element.GetString();
        return true;
    }

    // A whole number written as 3, 3.0 or 3e0 is the same number; 2.5 is not a whole number.
    bool TryReadInteger(JsonElement element, ConfigTypeModel model, string path, out object? value)
    {
        value = null;
        string typeName = ConfigText.TypeName(model.Type);
        if (element.ValueKind != JsonValueKind.Number) return WrongType(element, path, $"a whole number ({typeName})");
        // Range is tested before wholeness, so 255.5 for a byte is reported as out of range. A
        // number beyond decimal, such as 1e40, fails TryGetDecimal and gets the same message.
        if (!element.TryGetDecimal(out decimal number) || number < model.Min || number > model.Max)
            return Fail(path, $"number {element.GetRawText()} is out of range for {typeName} ({model.Min} to {model.Max})");
        // Must precede the conversion, which would quietly round 2.5 to 2.
        if (number != decimal.Truncate(number)) return Fail(path, $"expected a whole number ({typeName}), got number {element.GetRawText()}");
        // Boxes the number as the model's own integer type; being whole and within Min to Max, it
        // cannot overflow.
        value = Convert.ChangeType(number, model.Type, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    bool TryReadSingle(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadNumber(element, path, single: true, out double number)) return false;
        // Boxed as a float, not a double, so that WithinRange compares it with the bounds as
        // floats.
        value = (float)number;
        return true;
    }

    bool TryReadDouble(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadNumber(element, path, single: false, out double number)) return false;
        value = number;
        return true;
    }

    /// <summary>A finite number, in range of float when <paramref name="single"/>; JSON has no NaN, and strings standing for one are refused.</summary>
    bool TryReadNumber(JsonElement element, string path, bool single, out double number)
    {
        number = 0;
        if (element.ValueKind == JsonValueKind.String && IsNonFiniteName(element.GetString()))
            return Fail(path, $"expected a finite number, got {ConfigText.Describe(element)} (NaN and infinities are not allowed)");
        if (element.ValueKind != JsonValueKind.Number) return WrongType(element, path, "a number");
        // 1e39 is finite as a double but becomes infinity as a float, so it is refused only when
        // single is set.
        if (!element.TryGetDouble(out number) || !double.IsFinite(number) || (single && !float.IsFinite((float)number)))
            return Fail(path, $"number {element.GetRawText()} is out of range for {(single ? "float" : "double")}");
        return true;
    }

    static bool IsNonFiniteName(string? text)
    {
        if (text is null) return false;
        // Surrounding spaces go first, then leading signs, so " -Infinity " is recognised.
        var name = text.AsSpan().Trim().TrimStart("+-");
        return name.Equals("NaN", StringComparison.OrdinalIgnoreCase) || name.Equals("Infinity", StringComparison.OrdinalIgnoreCase);
    }

    // Enums are written by name, exactly: a designer reads "Hard", not 2, and a renumbered enum must not
    // silently change what a file means.
    bool TryReadEnum(JsonElement element, Type type, string path, out object? value)
    {
        value = null;
        string[] names = Enum.GetNames(type);
        string typeName = ConfigText.TypeName(type);
        if (element.ValueKind == JsonValueKind.Number)
            return Fail(path, $"expected a {typeName} name, got {ConfigText.Describe(element)}; write the name, one of: {ConfigText.List(names)}");
        if (element.ValueKind != JsonValueKind.String) return WrongType(element, path, $"a {typeName} name");
        string text = element.GetString()!;
        // Enum.Parse alone would also accept "2" or a comma-separated list, so the text must first
        // equal a declared name, case included.
        if (Array.IndexOf(names, text) < 0)
        {
            return Fail(path, $"unknown {typeName} name {ConfigText.Quote(text)}{EditDistance.Hint(text, names)}; expected one of: {ConfigText.List(names)}");
        }
        value = Enum.Parse(type, text);
        return true;
    }
}

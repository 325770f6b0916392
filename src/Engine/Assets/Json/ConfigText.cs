/*
 * Builds the wording that configuration messages use for JSON values, strings, types and lists of
 * names. Describe words a value by its JSON kind and hands strings to Quote, which escapes and
 * shortens them. TypeName calls itself to spell nullable, array and generic types from the inside
 * out, with Keyword supplying the C# names of built-in types. Nothing is kept between calls.
 */
using System.Text;
using System.Text.Json;

namespace Coilclash.Engine;

/// <summary>How values and types are written in configuration messages.</summary>
internal static class ConfigText
{
    /// <summary>
    /// Counts characters of the source text, so escapes can make the quoted result longer.
    /// </summary>
    const int MaxShownLength = 60;

    /// <summary>A JSON value as a message shows it: string "fast", number 3, true, null, an object, an array of 2.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "string " + Quote(value.GetString() ?? ""),
        JsonValueKind.Number => "number " + value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => value.GetArrayLength() == 1 ? "an array of 1 item" : $"an array of {value.GetArrayLength()} items",
        _ => "nothing",
    };

    public static string Quote(string text)
    {
        // The extra 3 leaves room for two quotes and the ellipsis.
        var builder = new StringBuilder(Math.Min(text.Length, MaxShownLength) + 3).Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            // Reached only when a 61st character exists, so a text of exactly 60 is shown whole.
            if (i == MaxShownLength)
            {
                builder.Append('…');
                break;
            }
            char c = text[i];
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) builder.Append($"\\u{(int)c:x4}");
                    else builder.Append(c);
                    break;
            }
        }
        return builder.Append('"').ToString();
    }

    /// <summary>A type as C# code spells it: int, float, List&lt;Vector3&gt;, LevelConfig[].</summary>
    public static string TypeName(Type type)
    {
        // Comes before the generic branch, which would otherwise spell int? as Nullable<int>.
        if (Nullable.GetUnderlyingType(type) is { } underlying) return TypeName(underlying) + "?";
        if (type.IsArray) return TypeName(type.GetElementType()!) + "[]";
        if (Keyword(type) is { } keyword) return keyword;
        if (!type.IsGenericType) return type.Name;
        string name = type.Name;
        // Reflection names List<int> "List`1"; the cut leaves "List", and the arguments are then
        // spelled by TypeName.
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }

    /// <summary>Up to a handful of names, for "expected one of" lists.</summary>
    public static string List(IReadOnlyList<string> names, int max = 12)
        => names.Count <= max ? string.Join(", ", names) : string.Join(", ", names.Take(max)) + $", … ({names.Count} in all)";

    /// <summary>
    /// GetTypeCode gives an enum the code of its underlying type, so without the IsEnum test an
    /// int-based enum would be shown as "int".
    /// </summary>
    static string? Keyword(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "bool",
        TypeCode.Byte => "byte",
        TypeCode.SByte => "sbyte",
        TypeCode.Int16 => "short",
        TypeCode.UInt16 => "ushort",
        TypeCode.Int32 => "int",
        TypeCode.UInt32 => "uint",
        TypeCode.Int64 => "long",
        TypeCode.UInt64 => "ulong",
        TypeCode.Single => "float",
        TypeCode.Double => "double",
        TypeCode.String => "string",
        _ => null,
    };
}

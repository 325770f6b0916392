using System.Globalization;

namespace Modules.Upgradables.Data;

/// <summary>
/// Reads the value tables designers type as text: numbers separated by white space, written with a
/// decimal comma and an optional dot between digit groups ("1,5 2 1.000,25").
/// </summary>
internal static class UpgradableRangeText
{
    static readonly NumberFormatInfo _format = new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = ".",
        NegativeSign = "-",
        PositiveSign = "+",
    };

    const NumberStyles Styles = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowThousands;

    /// <summary>
    /// The numbers of <paramref name="text"/>, split at every white-space character: two in a row leave
    /// an empty piece, which is not a number. Fails naming the field and the piece.
    /// </summary>
    public static List<float> Parse(string? text, string assetName, string fieldName)
    {
        var pieces = (text ?? "").Split((char[]?)null);
        var values = new List<float>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (!float.TryParse(piece, Styles, _format, out var value))
            {
                throw new FormatException(
                    $"'{assetName}': {fieldName} holds \"{piece}\", which is not a number; write numbers with a decimal comma, separated by single spaces.");
            }

            values.Add(value);
        }
        return values;
    }
}

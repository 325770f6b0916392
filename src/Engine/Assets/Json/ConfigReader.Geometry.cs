/*
 * Turns JSON arrays of numbers into vectors, rotations and colours, and reads colours from hex
 * strings too. Each typed method gives TryReadComponents the array lengths it allows and a
 * description of the expected form, then builds its value from the floats that come back. On bad
 * input the problem is recorded, the out value stays null and the method returns false.
 */
using System.Text.Json;

namespace Coilclash.Engine;

// Vectors are written as arrays, [x, y, z]: shorter to read down a list of positions than objects
// with x/y/z keys, and the order is the one the code writes. Rotations are Euler angles in degrees.
internal sealed partial class ConfigReader
{
    bool TryReadVector2(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadComponents(element, path, "[x, y]", 2, 2, out var c)) return false;
        value = new Vector2(c[0], c[1]);
        return true;
    }

    bool TryReadVector3(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadComponents(element, path, "[x, y, z]", 3, 3, out var c)) return false;
        value = new Vector3(c[0], c[1], c[2]);
        return true;
    }

    bool TryReadVector4(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadComponents(element, path, "[x, y, z, w]", 4, 4, out var c)) return false;
        value = new Vector4(c[0], c[1], c[2], c[3]);
        return true;
    }

    /// <summary>
    /// Takes three angles, not the four quaternion components, so [0, 90, 0] is read and [0, 0, 0,
    /// 1] is refused for its length.
    /// </summary>
    bool TryReadQuaternion(JsonElement element, string path, out object? value)
    {
        value = null;
        if (!TryReadComponents(element, path, "Euler angles in degrees [x, y, z]", 3, 3, out var c)) return false;
        value = Quaternion.Euler(c[0], c[1], c[2]);
        return true;
    }

    // Colours: "#RRGGBB" or "#RRGGBBAA" as a paint program shows them, or [r, g, b] / [r, g, b, a] in 0…1.
    bool TryReadColor(JsonElement element, string path, out object? value)
    {
        value = null;
        const string expected = "a colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] in 0 to 1)";
        if (element.ValueKind == JsonValueKind.String)
        {
            string text = element.GetString()!;
            // Text without a leading '#' is refused before TryParseHex sees it.
            if (!text.StartsWith('#') || !Color.TryParseHex(text, out var parsed)) return WrongType(element, path, expected);
            value = parsed;
            return true;
        }
        if (element.ValueKind != JsonValueKind.Array) return WrongType(element, path, expected);
        if (!TryReadComponents(element, path, expected, 3, 4, out var c)) return false;
        bool ok = true;
        // Goes through every channel before giving up, so [2, 0, -1] reports both index 0 and
        // index 2.
        for (int i = 0; i < c.Length; i++)
        {
            if (c[i] is >= 0f and <= 1f) continue;
            ok = Fail(ConfigPath.Index(path, i), $"colour channels go from 0 to 1, got number {element[i].GetRawText()} (write \"#RRGGBB\" for 0–255 values)");
        }
        if (!ok) return false;
        // [1, 0.5, 0] has three components, so alpha becomes 1.
        value = new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        return true;
    }

    /// <summary>
    /// The length lies between min and max inclusive on success, so callers may index up to min - 1
    /// unchecked. On false the array may be empty or hold 0 for items that failed, and must not be
    /// used.
    /// </summary>
    bool TryReadComponents(JsonElement element, string path, string expected, int min, int max, out float[] components)
    {
        components = [];
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() < min || element.GetArrayLength() > max)
            return WrongType(element, path, expected);
        components = new float[element.GetArrayLength()];
        bool ok = true;
        int i = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (TryReadNumber(item, ConfigPath.Index(path, i), single: true, out double number)) components[i] = (float)number;
            else ok = false;
            i++;
        }
        return ok;
    }
}

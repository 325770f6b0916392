using System.Collections;
using System.Globalization;

namespace Coilclash.Engine;

// Bounds are checked on the value once it is read, so that one rule covers a number, the components
// of a vector, the numbers of a small struct such as a (min, max) pair and the items of a list.
internal sealed partial class ConfigReader
{
    /// <summary>True when every number in <paramref name="value"/> lies within <paramref name="range"/> (or there is none); each breach is recorded.</summary>
    bool WithinRange(object? value, ConfigRangeAttribute? range, string path)
    {
        if (range is null || value is null) return true;
        switch (value)
        {
            case float number: return WithinRange(number, range, path);
            case double number: return WithinRange(number, range.Min, range.Max, Show(number), range, path);
            case Vector2 v: return WithinComponents([v.X, v.Y], range, path);
            case Vector3 v: return WithinComponents([v.X, v.Y, v.Z], range, path);
            case Vector4 v: return WithinComponents([v.X, v.Y, v.Z, v.W], range, path);
            case IList list:
                bool ok = true;
                for (int i = 0; i < list.Count; i++) ok &= WithinRange(list[i], range, ConfigPath.Index(path, i));
                return ok;
        }
        var model = ConfigTypeModel.For(value.GetType());
        if (model.Kind == ConfigKind.Integer)
        {
            // Every integer type converts to decimal exactly; the bounds are doubles well inside decimal's range or clamped to it.
            decimal number = Convert.ToDecimal(value, CultureInfo.InvariantCulture);
            return WithinRange(number, ToDecimal(range.Min), ToDecimal(range.Max), number.ToString(CultureInfo.InvariantCulture), range, path);
        }
        if (model.Kind == ConfigKind.Object && model.Type.IsValueType)
        {
            bool ok = true;
            foreach (var field in model.Plan.Fields) ok &= WithinRange(field.Info.GetValue(value), range, ConfigPath.Property(path, field.Name));
            return ok;
        }
        return true;
    }

    bool WithinComponents(ReadOnlySpan<float> components, ConfigRangeAttribute range, string path)
    {
        bool ok = true;
        for (int i = 0; i < components.Length; i++) ok &= WithinRange(components[i], range, ConfigPath.Index(path, i));
        return ok;
    }

    // A float is compared with the bounds as floats: 0.1 in a file is the float nearest 0.1, which as
    // a double lies just above a bound of 0.1.
    bool WithinRange(float number, ConfigRangeAttribute range, string path)
        => WithinRange(number, (float)range.Min, (float)range.Max, Show(number), range, path);

    bool WithinRange<T>(T number, T min, T max, string shown, ConfigRangeAttribute range, string path) where T : IComparable<T>
    {
        if (number.CompareTo(min) < 0) return Fail(path, $"number {shown} is too small: at least {Show(range.Min)}");
        if (number.CompareTo(max) > 0) return Fail(path, $"number {shown} is too large: at most {Show(range.Max)}");
        return true;
    }

    static decimal ToDecimal(double bound)
        => bound <= (double)decimal.MinValue ? decimal.MinValue : bound >= (double)decimal.MaxValue ? decimal.MaxValue : (decimal)bound;

    // The shortest text that reads back as the same number: 0.1 stays "0.1" whether it was a float or a double.
    static string Show(float number) => number.ToString(CultureInfo.InvariantCulture);

    static string Show(double number) => number.ToString(CultureInfo.InvariantCulture);
}

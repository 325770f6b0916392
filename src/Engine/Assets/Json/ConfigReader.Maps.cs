/*
 * Reads a JSON object into a dictionary type that stores its entries as a key list and a value
 * list. TryReadMap picks the target and asks IsStoredForm which way the object is written: the
 * stored form goes through FillObject like any record, the other through FillFromEntries, which
 * parses property names into keys and reads their values. Both ways end in AfterDeserialize, so
 * the target can rebuild itself from the lists.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Coilclash.Engine;

// A dictionary stored as the lists keyData and valueData reads best as a plain JSON object,
// { "Level1": {...}, "Level2": {...} }: the property names are the keys and the file order is the
// order of the lists. The stored form itself, { "keyData": [...], "valueData": [...] }, is read too;
// an object whose only names are keyData and/or valueData is taken to be that form.
internal sealed partial class ConfigReader
{
    bool TryReadMap(JsonElement element, ConfigTypeModel model, string path, object? existing, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Object)
            return WrongType(element, path, $"an object of keys and values ({ConfigText.TypeName(model.Type)})");
        // A reused target matters for the stored form, where a list the file leaves out keeps its
        // present content; FillFromEntries replaces both lists.
        var target = Reusable(existing, model) ?? CreateInstance(model.Type, path);
        if (target is null) return false;
        bool ok = IsStoredForm(element)
            ? FillObject(element, model.Plan, path, target, skipHeader: false)
            : FillFromEntries(element, model, path, target);
        if (!ok) return false;
        value = target;
        return true;
    }

    /// <summary>
    /// An empty object is not the stored form, so {} goes to FillFromEntries and gives an empty
    /// map. One other name beside keyData is enough to make keyData an ordinary key.
    /// </summary>
    static bool IsStoredForm(JsonElement element)
    {
        bool any = false;
        foreach (var property in element.EnumerateObject())
        {
            if (property.Name is not (ConfigTypeModel.KeyDataName or ConfigTypeModel.ValueDataName)) return false;
            any = true;
        }
        return any;
    }

    bool FillFromEntries(JsonElement element, ConfigTypeModel model, string path, object target)
    {
        int before = _errors.Count;
        var keyField = model.KeyField!;
        var valueField = model.ValueField!;
        var keySlot = keyField.Slot.Element();
        var valueSlot = valueField.Slot.Element();
        var keys = (IList)Activator.CreateInstance(keyField.Slot.Type)!;
        var values = (IList)Activator.CreateInstance(valueField.Slot.Type)!;
        // Duplicates are found by parsed key, not by spelling: with integer keys, "1" and "01" are
        // both 1, and the second is reported.
        var written = new Dictionary<object, string>();
        foreach (var property in element.EnumerateObject())
        {
            string name = property.Name;
            string entryPath = ConfigPath.Property(path, name);
            if (!TryParseKey(name, keySlot.Type, entryPath, out var key)) continue;
            if (written.TryGetValue(key, out var first))
            {
                Fail(entryPath, first == name ? $"duplicate key '{name}'" : $"duplicate key '{name}' (the same key as '{first}')");
                continue;
            }
            // Noted before the value is read, so a repeated key is still reported when its first
            // value is faulty.
            written.Add(key, name);
            if (!TryRead(property.Value, valueSlot, entryPath, null, out var entry)) continue;
            // Both lists grow together, and only after the value was read, so equal positions
            // belong to one entry.
            keys.Add(key);
            values.Add(entry);
        }
        // Any error among the entries leaves the target's lists as they were and skips the
        // rebuild.
        if (_errors.Count != before) return false;
        keyField.Info.SetValue(target, keys);
        valueField.Info.SetValue(target, values);
        return AfterDeserialize(target, path);
    }

    bool TryParseKey(string name, Type keyType, string path, out object key)
    {
        key = name;
        var model = ConfigTypeModel.For(keyType);
        switch (model.Kind)
        {
            case ConfigKind.String:
                return true;
            case ConfigKind.Enum:
                string[] names = Enum.GetNames(keyType);
                // Enum.Parse would also take numbers such as "3" and comma-separated names, so
                // only an exact, case-sensitive member name gets that far.
                if (Array.IndexOf(names, name) < 0)
                {
                    return Fail(path, $"unknown {ConfigText.TypeName(keyType)} key {ConfigText.Quote(name)}{EditDistance.Hint(name, names)}; expected one of: {ConfigText.List(names)}");
                }
                key = Enum.Parse(keyType, name);
                return true;
            case ConfigKind.Integer:
                // Only digits and a leading sign pass: "-3" is read, while "1.5", "1e3" and " 1"
                // are refused.
                if (!decimal.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out decimal number))
                    return Fail(path, $"key {ConfigText.Quote(name)} is not a whole number ({ConfigText.TypeName(keyType)})");
                // Must come before Convert.ChangeType, which throws when the number does not fit
                // the key type.
                if (number < model.Min || number > model.Max)
                    return Fail(path, $"key {ConfigText.Quote(name)} is out of range for {ConfigText.TypeName(keyType)} ({model.Min} to {model.Max})");
                key = Convert.ChangeType(number, keyType, CultureInfo.InvariantCulture);
                return true;
            default:
                return Fail(path, $"keys of type {ConfigText.TypeName(keyType)} cannot be written as names; write {{ \"keyData\": [...], \"valueData\": [...] }}");
        }
    }
}

using System.Collections;
using System.Text.Json;

namespace Coilclash.Engine;

// A list or array in a file replaces the default one whole: a designer who writes three levels gets
// three levels, never three appended to the built-in ones.
internal sealed partial class ConfigReader
{
    bool TryReadList(JsonElement element, ConfigSlot slot, string path, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array) return WrongType(element, path, $"an array ({ConfigText.TypeName(slot.Type)})");
        var list = (IList)Activator.CreateInstance(slot.Type, element.GetArrayLength())!;
        if (!TryReadItems(element, slot.Element(), path, list)) return false;
        value = list;
        return true;
    }

    bool TryReadArray(JsonElement element, ConfigSlot slot, string path, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array) return WrongType(element, path, $"an array ({ConfigText.TypeName(slot.Type)})");
        var itemSlot = slot.Element();
        var items = new List<object?>(element.GetArrayLength());
        if (!TryReadItems(element, itemSlot, path, items)) return false;
        var array = Array.CreateInstance(itemSlot.Type, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        value = array;
        return true;
    }

    /// <summary>Reads every item, so that all faulty items are reported; false if any was.</summary>
    bool TryReadItems(JsonElement element, ConfigSlot itemSlot, string path, IList into)
    {
        bool ok = true;
        int i = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (TryRead(item, itemSlot, ConfigPath.Index(path, i), null, out var itemValue)) into.Add(itemValue);
            else ok = false;
            i++;
        }
        return ok;
    }
}

using System.Runtime.InteropServices;

namespace Coilclash.Engine;

public sealed partial class Material
{
    // Game code sets the outline colour of every part of every dragon every frame: the properties the
    // shader knows are plain fields, the rest a short list searched in place, so that setting a
    // property that exists never allocates.
    List<NamedValue<Color>>? _colors;
    List<NamedValue<float>>? _floats;

    /// <summary>Whether the property exists: the shader's own ones always do, others once set.</summary>
    public bool HasProperty(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return IsKnown(property) || IndexOf(_colors, property) >= 0 || IndexOf(_floats, property) >= 0;
    }

    public void SetColor(string property, Color value)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (string.Equals(property, ColorProperty)) _color = value;
        else if (string.Equals(property, OutlineColorProperty)) _outlineColor = value;
        else Set(ref _colors, property, value);
    }

    /// <summary>The colour of a property; transparent black when it was never set.</summary>
    public Color GetColor(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (string.Equals(property, ColorProperty)) return _color;
        if (string.Equals(property, OutlineColorProperty)) return _outlineColor;
        int index = IndexOf(_colors, property);
        return index >= 0 ? _colors![index].Value : default;
    }

    public void SetFloat(string property, float value)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (string.Equals(property, OutlineWidthProperty)) _outlineWidth = value;
        else Set(ref _floats, property, value);
    }

    /// <summary>The number of a property; 0 when it was never set.</summary>
    public float GetFloat(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (string.Equals(property, OutlineWidthProperty)) return _outlineWidth;
        int index = IndexOf(_floats, property);
        return index >= 0 ? _floats![index].Value : 0f;
    }

    static bool IsKnown(string property)
        => string.Equals(property, ColorProperty) || string.Equals(property, OutlineColorProperty) || string.Equals(property, OutlineWidthProperty);

    static void Set<T>(ref List<NamedValue<T>>? list, string property, T value)
    {
        int index = IndexOf(list, property);
        if (index >= 0)
        {
            CollectionsMarshal.AsSpan(list)[index].Value = value;
            return;
        }
        (list ??= new List<NamedValue<T>>(2)).Add(new NamedValue<T>(property, value));
    }

    static int IndexOf<T>(List<NamedValue<T>>? list, string property)
    {
        if (list is null) return -1;
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < items.Length; i++)
        {
            if (string.Equals(items[i].Name, property)) return i;
        }
        return -1;
    }

    void CopyNamedFrom(Material source)
    {
        if (source._colors is not null) _colors = new List<NamedValue<Color>>(source._colors);
        if (source._floats is not null) _floats = new List<NamedValue<float>>(source._floats);
    }

    struct NamedValue<T>(string name, T value)
    {
        public readonly string Name = name;
        public T Value = value;
    }
}

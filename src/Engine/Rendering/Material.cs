namespace Coilclash.Engine;

/// <summary>
/// How a renderer's surface looks: a base colour, lit by the scene's light, and named shader
/// properties. The lit shader reads <see cref="ColorProperty"/> (the base colour, also
/// <see cref="color"/>), <see cref="OutlineColorProperty"/> and <see cref="OutlineWidthProperty"/>;
/// other names are kept for game code but not drawn. A material is shared by every renderer it is
/// assigned to; <see cref="MeshRenderer.materials"/> gives a renderer copies of its own.
/// </summary>
/// <remarks>
/// The outline colour starts transparent (0, 0, 0, 0): no outline. An outline is drawn around the
/// shape when the outline colour has some alpha and the width is above 0; its alpha only switches it
/// on (outlines are opaque). The outline is a ring drawn on screen around the shape's silhouette,
/// as wide in pixels for every shape, near or far (it scales with the window's height only), so the
/// width only switches it on or off. Shapes are drawn opaque: the alpha of the base colour is not used.
/// </remarks>
public sealed partial class Material : IColored
{
    public const string ColorProperty = "_Color";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineWidthProperty = "_OutlineWidth";

    /// <summary>The outline width a material starts with: thin next to a unit shape, readable from the follow camera.</summary>
    public const float DefaultOutlineWidth = 0.04f;

    Color _color = Color.white;
    Color _outlineColor = Color.clear;
    float _outlineWidth = DefaultOutlineWidth;

    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material")
    {
        this.name = name;
        _color = color;
    }

    /// <summary>A copy of every property of <paramref name="source"/>, which it no longer shares anything with.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        _color = source._color;
        _outlineColor = source._outlineColor;
        _outlineWidth = source._outlineWidth;
        CopyNamedFrom(source);
    }

    public string name { get; set; }

    /// <summary>The base colour ("_Color").</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the shape is ringed by an outline.</summary>
    internal bool HasOutline => _outlineColor.a > 0f && _outlineWidth > 0f;

    internal Color OutlineColor => _outlineColor;

    internal float OutlineWidth => _outlineWidth;

    public override string ToString() => name;
}

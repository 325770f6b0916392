using System.Runtime.InteropServices;

namespace Coilclash.Engine;

/// <summary>
/// One shape as the GPU draws it: its engine world matrix, exactly as the transform holds it (the
/// mirror into OpenGL's axes is part of the view), its colour, and its outline: the outline's colour
/// in rgb and, in w, the shape's outline tag (see <see cref="OutlineTag"/>), 0 when it has no outline.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance
{
    /// <summary>Distinct tags before they repeat: the tag is stored in an 8-bit channel, 0 meaning "no outline".</summary>
    public const int OutlineTagCount = 255;

    public Matrix4x4 World;
    public Vector4 Color;
    public Vector4 Outline;

    public ShapeInstance(in Matrix4x4 world, Color color)
    {
        World = world;
        Color = new Vector4(color.r, color.g, color.b, color.a);
        Outline = default;
    }

    public ShapeInstance(in Matrix4x4 world, Color color, Color outline, int outlineIndex)
        : this(world, color)
        => Outline = new Vector4(outline.r, outline.g, outline.b, OutlineTag(outlineIndex));

    public readonly bool HasOutline => Outline.W > 0f;

    /// <summary>
    /// The tag of the <paramref name="outlineIndex"/>-th outlined shape of a frame, in (0, 1], exact in
    /// an 8-bit channel. The outline pass rings a pixel only from a neighbour with another tag, so that
    /// a shape's own steep rim is never mistaken for an edge; shapes next in the list (the parts of one
    /// body, usually) always differ.
    /// </summary>
    public static float OutlineTag(int outlineIndex) => (outlineIndex % OutlineTagCount + 1) / (float)OutlineTagCount;

    /// <summary>Bytes per instance in the GPU buffer.</summary>
    public static int Stride => Marshal.SizeOf<ShapeInstance>();
}

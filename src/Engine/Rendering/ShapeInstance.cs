using System.Runtime.InteropServices;

namespace Coilclash.Engine;

/// <summary>
/// One shape as the GPU draws it: its engine world matrix, exactly as the transform holds it (the
/// mirror into OpenGL's axes is part of the view), and its colour. For an outline, the colour is the
/// outline's and <see cref="OutlineWidth"/> how far the shell stands out, in the object's units.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance
{
    public Matrix4x4 World;
    public Vector4 Color;
    public float OutlineWidth;

    public ShapeInstance(in Matrix4x4 world, Color color, float outlineWidth = 0f)
    {
        World = world;
        Color = new Vector4(color.r, color.g, color.b, color.a);
        OutlineWidth = outlineWidth;
    }

    /// <summary>Bytes per instance in the GPU buffer.</summary>
    public static int Stride => Marshal.SizeOf<ShapeInstance>();
}

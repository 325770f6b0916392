using System.Runtime.InteropServices;

namespace Coilclash.Engine;

/// <summary>
/// One soft shadow on the ground: a unit disc (radius 1) laid on the ground at <see cref="Center"/>
/// and stretched by the 2 × 2 matrix <see cref="Axes"/> (a point (u, v) of the disc lands at
/// x = u·Axes.X + v·Axes.Z, z = u·Axes.Y + v·Axes.W from the centre). The ellipse is the outline of the
/// shape's bounding ellipsoid seen from straight above, so long shapes lying down cast long shadows.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShadowInstance
{
    /// <summary>Height of the shadows above the ground: just enough not to fight with it.</summary>
    public const float GroundHeight = 0.01f;

    /// <summary>Shapes lower than this (lying in the ground, or the ground itself) cast none.</summary>
    public const float MinimumHeight = 0.02f;

    /// <summary>Shadows fade out as the shape's lowest point rises to this height.</summary>
    public const float FadeHeight = 8f;

    /// <summary>The soft edge fades to nothing at the rim, so the disc is drawn a little wider than the shape.</summary>
    public const float Spread = 1.2f;

    public Vector4 Axes;

    /// <summary>x, y, z of the centre on the ground; w the opacity (1 right under the shape).</summary>
    public Vector4 Center;

    public static int Stride => Marshal.SizeOf<ShadowInstance>();

    /// <summary>
    /// The shadow of a shape whose bounding ellipsoid has the half extents <paramref name="halfExtents"/>
    /// in its own space; false when the shape is at or below the ground or too high to cast one.
    /// </summary>
    public static bool TryProject(in Matrix4x4 world, Vector3 halfExtents, out ShadowInstance shadow, out float radius)
    {
        shadow = default;
        radius = 0f;
        var center = world.Translation;
        if (center.Y < MinimumHeight) return false;

        // Rows of the world matrix are the object's axes in the world; scaled by the half extents they
        // span the ellipsoid. Its outline from above has the shape matrix M = Σ (axis.xz)ᵀ(axis.xz).
        var x = new Vector3(world.M11, world.M12, world.M13) * halfExtents.X;
        var y = new Vector3(world.M21, world.M22, world.M23) * halfExtents.Y;
        var z = new Vector3(world.M31, world.M32, world.M33) * halfExtents.Z;
        float mxx = x.X * x.X + y.X * y.X + z.X * z.X;
        float mxz = x.X * x.Z + y.X * y.Z + z.X * z.Z;
        float mzz = x.Z * x.Z + y.Z * y.Z + z.Z * z.Z;
        float depth = MathF.Sqrt(x.Y * x.Y + y.Y * y.Y + z.Y * z.Y);
        float fade = 1f - MathF.Max(0f, center.Y - depth) / FadeHeight;
        if (fade <= 0f || mxx <= 1e-12f) return false;

        // Any C with CᵀC = M maps the unit disc onto that ellipse; take the triangular (Cholesky) one.
        float c11 = MathF.Sqrt(mxx);
        float c12 = mxz / c11;
        float c22 = MathF.Sqrt(MathF.Max(0f, mzz - c12 * c12));
        shadow.Axes = new Vector4(c11, c12, 0f, c22) * Spread;
        shadow.Center = new Vector4(center.X, GroundHeight, center.Z, MathF.Min(1f, fade));
        radius = MathF.Sqrt(mxx + mzz) * Spread;
        return true;
    }
}

namespace Coilclash.Engine;

/// <summary>
/// The meeting point of the engine's axes (x right, y up, z forward: left-handed, row vectors as
/// System.Numerics builds matrices) and OpenGL's (right-handed, column vectors): z is mirrored. The
/// window's view goes through here, so that the conversion can be checked without a window.
/// Matrices called "GL" below hold the column-vector matrix entry for entry (M14 is the x translation),
/// which is how raylib reads and writes them.
/// </summary>
internal static class GlAxes
{
    /// <summary>Mirrors z: its own inverse, turning engine coordinates into GL ones and back.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine position or direction in GL's axes.</summary>
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine world matrix as the GL matrix that does the same to mirrored points.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);

    /// <summary>The GL view matrix of a camera at an engine position with engine forward and up axes.</summary>
    public static Matrix4x4 ViewOf(Vector3 position, Vector3 forward, Vector3 up)
        => LookAt(ToGl(position), ToGl(position + forward), ToGl(up));

    /// <summary>The GL view matrix of an eye at <paramref name="eye"/> looking at <paramref name="target"/> (all in GL axes), as gluLookAt builds it.</summary>
    public static Matrix4x4 LookAt(Vector3 eye, Vector3 target, Vector3 up)
    {
        var z = Vector3.Normalize(eye - target);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(
            x.X, x.Y, x.Z, -Vector3.Dot(x, eye),
            y.X, y.Y, y.Z, -Vector3.Dot(y, eye),
            z.X, z.Y, z.Z, -Vector3.Dot(z, eye),
            0f, 0f, 0f, 1f);
    }

    /// <summary>The GL perspective projection (clip depth -1…1) of a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFieldOfView * 0.5f * Mathf.Deg2Rad);
        float depth = near - far;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 2f * far * near / depth,
            0f, 0f, -1f, 0f);
    }

    /// <summary>
    /// The GL matrix from engine world space straight to clip space: the mirror folded into the view,
    /// so that engine world matrices can go to the GPU as they are.
    /// </summary>
    public static Matrix4x4 EngineToClip(Matrix4x4 view, Matrix4x4 projection) => projection * view * Mirror;

    /// <summary>A point through a GL matrix (column vectors), divided by w.</summary>
    public static Vector3 Project(Matrix4x4 gl, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), Matrix4x4.Transpose(gl));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}

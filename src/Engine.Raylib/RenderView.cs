using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The camera a frame is drawn from, and the one place where the engine's axes (x right, y up,
/// z forward: left-handed) meet OpenGL's right-handed ones: every world position and direction sent
/// to the GPU goes through <see cref="ToGl(Vector3)"/>, every world matrix through <see cref="ToGl(Matrix4x4)"/>.
/// </summary>
internal readonly struct RenderView
{
    public RenderView(Camera camera, int width, int height)
    {
        var t = camera.transform;
        Position = t.position;
        Forward = t.forward;
        Up = t.up;
        Right = t.right;
        FieldOfView = camera.fieldOfView;
        Near = camera.nearClipPlane;
        Far = camera.farClipPlane;
        Width = width;
        Height = height;
    }

    /// <summary>Camera position and axes in engine (world) coordinates.</summary>
    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public Vector3 Right { get; }
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }
    public int Width { get; }
    public int Height { get; }

    public Camera3D ToCamera3D() => new()
    {
        Position = ToGl(Position),
        Target = ToGl(Position + Forward),
        Up = ToGl(Up),
        FovY = FieldOfView,
        Projection = CameraProjection.Perspective,
    };

    /// <summary>An engine position or direction in OpenGL's axes (z mirrored).</summary>
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// An engine world matrix (row vectors, as System.Numerics builds them) as the column-vector
    /// matrix raylib expects, mirrored into OpenGL's axes.
    /// </summary>
    public static Matrix4x4 ToGl(Matrix4x4 world)
    {
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        return Matrix4x4.Transpose(mirror * world * mirror);
    }
}

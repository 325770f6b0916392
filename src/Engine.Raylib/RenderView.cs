using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The camera a frame is drawn from, and the one place where the engine's axes (x right, y up,
/// z forward: left-handed) meet OpenGL's right-handed ones (z mirrored, see <see cref="GlAxes"/>):
/// positions and directions sent to raylib go through <see cref="ToGl(Vector3)"/>, world matrices
/// through <see cref="ToGl(Matrix4x4)"/>, and the instanced shapes, which keep their engine world
/// matrices, through <see cref="EngineToClip"/>, the view with the mirror folded in.
/// </summary>
internal readonly struct RenderView
{
    public RenderView(Camera camera, int width, int height)
        : this(camera.transform.position, camera.transform.forward, camera.transform.up, camera.transform.right,
            camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane, width, height)
    {
    }

    public RenderView(Vector3 position, Vector3 forward, Vector3 up, Vector3 right, float fieldOfView, float near, float far, int width, int height)
    {
        Position = position;
        Forward = forward;
        Up = up;
        Right = right;
        FieldOfView = fieldOfView;
        Near = near;
        Far = far;
        Width = width;
        Height = height;
        View = GlAxes.ViewOf(Position, Forward, Up);
        Projection = GlAxes.Perspective(FieldOfView, width / (float)Math.Max(1, height), Near, Far);
        EngineToClip = GlAxes.EngineToClip(View, Projection);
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

    /// <summary>GL view matrix (GL world to eye), column vectors, as raylib holds its matrices.</summary>
    public Matrix4x4 View { get; }

    /// <summary>GL projection with the camera's own near and far planes.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>Engine world space straight to clip space (GL, column vectors).</summary>
    public Matrix4x4 EngineToClip { get; }

    public Camera3D ToCamera3D() => new()
    {
        Position = ToGl(Position),
        Target = ToGl(Position + Forward),
        Up = ToGl(Up),
        FovY = FieldOfView,
        Projection = CameraProjection.Perspective,
    };

    /// <summary>An engine position or direction in OpenGL's axes (z mirrored).</summary>
    public static Vector3 ToGl(Vector3 v) => GlAxes.ToGl(v);

    /// <summary>
    /// An engine world matrix (row vectors, as System.Numerics builds them) as the column-vector
    /// matrix raylib expects, mirrored into OpenGL's axes.
    /// </summary>
    public static Matrix4x4 ToGl(Matrix4x4 world) => GlAxes.ToGl(world);
}

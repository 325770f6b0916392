/*
 * Builds a repeatable scene for the render benchmark and hands its moving parts to the frame
 * recorder. Build unlocks the frame rate, sets up camera, light and ground, then creates the
 * shapes, calling PlaceInView to find each a spot on screen. The camera has to be posed before the
 * shapes, since their places are tested by projecting through it.
 */
using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Render;

/// <summary>
/// The scene the render mode draws: a ground plane, a light, the game's 60° follow camera, and
/// shapes of the five solid kinds standing on the ground inside the view, in a dozen colours, each
/// with an outline and a shadow, each turning slowly about its own axis.
/// </summary>
static class BenchScene
{
    public const float CameraPitch = 60f;
    public const float CameraHeight = 24f;

    static readonly PrimitiveMesh[] _kinds = [PrimitiveMesh.Sphere, PrimitiveMesh.Cube, PrimitiveMesh.Cylinder, PrimitiveMesh.Cone, PrimitiveMesh.Capsule];

    static readonly Color[] _colors =
    [
        Color.FromBytes(239, 71, 111), Color.FromBytes(255, 209, 102), Color.FromBytes(6, 214, 160),
        Color.FromBytes(17, 138, 178), Color.FromBytes(255, 127, 80), Color.FromBytes(155, 93, 229),
        Color.FromBytes(241, 91, 181), Color.FromBytes(254, 228, 64), Color.FromBytes(0, 187, 249),
        Color.FromBytes(0, 245, 212), Color.FromBytes(131, 197, 90), Color.FromBytes(244, 162, 97),
    ];

    static readonly Color[] _outlineColors = [new(0f, 1f, 0f), new(1f, 0f, 0f), new(0.05f, 0.05f, 0.1f)];

    public static void Build(RenderBenchOptions options, FrameRecorder recorder)
    {
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = -1;
        // Zero strength stands for shadows off; otherwise the current setting is kept.
        RenderSettings.shadowStrength = options.Shadows ? RenderSettings.shadowStrength : 0f;

        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.53f, 0.75f, 0.9f);
        // Puts the ground point at the view's centre on the origin: 24 / tan 60° is about 13.86
        // units back.
        float back = CameraHeight / MathF.Tan(CameraPitch * Mathf.Deg2Rad);
        cameraObject.transform.SetPositionAndRotation(new Vector3(0f, CameraHeight, -back), Quaternion.Euler(CameraPitch, 0f, 0f));

        var light = new GameObject("Sun").AddComponent<Light>();
        light.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        light.intensity = 0.8f;

        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.mesh = PrimitiveMesh.Plane;
        ground.castShadows = false;
        ground.sharedMaterial = new Material(Color.FromBytes(120, 190, 110), "Ground");
        ground.transform.localScale = new Vector3(15f, 1f, 15f);

        // One material for each pair of fill and outline colour, 12 x 3 = 36. The remainder picks
        // the fill and the quotient the outline: i = 14 gives fill 2 and outline 1.
        var materials = new Material[_colors.Length * _outlineColors.Length];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(_colors[i % _colors.Length], "Shape");
            if (options.Outlines) materials[i].SetColor(Material.OutlineColorProperty, _outlineColors[i / _colors.Length]);
        }

        // The fixed seed makes runs with the same options draw the same scene. All random values
        // come from this one sequence, so adding, removing or reordering a draw changes the shapes
        // that follow.
        var random = new System.Random(12345);
        var shapes = new Transform[options.Count];
        var spins = new Vector3[options.Count];
        for (int i = 0; i < options.Count; i++)
        {
            // Kinds are dealt in turn, so their counts differ by at most one.
            var kind = _kinds[i % _kinds.Length];
            var renderer = new GameObject("Shape").AddComponent<MeshRenderer>();
            renderer.mesh = kind;
            renderer.sharedMaterial = materials[random.Next(materials.Length)];
            float size = 0.6f + (float)random.NextDouble() * 0.8f;
            bool tall = kind is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Capsule;
            var t = renderer.transform;
            t.localScale = new Vector3(size, size * (tall ? 0.6f : 1f), size);
            t.position = PlaceInView(camera, random, size, options.Width, options.Height);
            t.rotation = Quaternion.Euler((float)random.NextDouble() * 360f, (float)random.NextDouble() * 360f, 0f);
            shapes[i] = t;
            // Spin about x and y lies between -30 and 30; z stays 0.
            spins[i] = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0f) * 60f;
        }

        // The two arrays are parallel: spins[i] belongs to shapes[i].
        recorder.Shapes = shapes;
        recorder.Spins = spins;
    }

    /// <summary>A point a little above the ground whose shape is on screen.</summary>
    static Vector3 PlaceInView(Camera camera, System.Random random, float size, int width, int height)
    {
        // Draws points until one passes, with no limit on tries, so width and height must both
        // exceed 40 pixels for the margins to leave room.
        while (true)
        {
            // The height grows with the shape, so larger ones sit higher: size 1 gives y = 0.7.
            var point = new Vector3((float)(random.NextDouble() * 80 - 40), size * 0.6f + 0.1f, (float)(random.NextDouble() * 60 - 15));
            var screen = camera.WorldToScreenPoint(point);
            // Positive depth rules out points behind the camera. The 20-pixel margin applies to
            // the shape's centre, not its edges.
            if (screen.Z > 0 && screen.X > 20 && screen.X < width - 20 && screen.Y > 20 && screen.Y < height - 20) return point;
        }
    }
}

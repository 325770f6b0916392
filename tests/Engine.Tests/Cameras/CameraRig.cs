/*
 * Builds the scene the camera tests share: the constructor makes a real camera with its brain and
 * a target, and AddVirtualCam adds cameras that follow that target. A test game must exist first,
 * since the objects created here join it.
 */
namespace Coilclash.Engine.Tests.Cameras;

/// <summary>
/// A real camera with its brain, a target to follow and helpers that build virtual cameras the way
/// content does (inactive, configured, then activated).
/// </summary>
internal sealed class CameraRig
{
    public CameraRig()
    {
        var cameraObject = new GameObject("Main Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Brain = cameraObject.AddComponent<CameraBrain>();
        Target = new GameObject("dragon head").transform;
    }

    public Camera Camera { get; }
    public CameraBrain Brain { get; }
    public Transform Target { get; }

    /// <summary>
    /// Sets rigid defaults before configure runs, so a test overrides only what it needs. Without a
    /// transposer the callback receives null as its second argument and must leave it alone.
    /// </summary>
    public VirtualCam AddVirtualCam(string name = "vcam", Action<VirtualCam, CameraTransposer>? configure = null, bool withTransposer = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var transposer = withTransposer ? go.AddComponent<CameraTransposer>() : null;
        if (transposer is not null)
        {
            transposer.xDamping = transposer.yDamping = transposer.zDamping = 0f;
            transposer.FollowOffset = new Vector3(0f, 10f, -6f);
        }
        var vcam = go.AddComponent<VirtualCam>();
        vcam.Follow = Target;
        configure?.Invoke(vcam, transposer!);
        // Awake and OnEnable run here, after the configuration, so they see the final values.
        go.SetActive(true);
        return vcam;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

namespace Coilclash.Engine;

/// <summary>
/// A perspective camera: the scene is drawn from its transform (looking along its forward axis,
/// +z) with a vertical field of view in degrees. The first enabled camera is the main one.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The camera the scene is drawn with: the first enabled one, or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = EngineContext.Current.Registry.Of<Camera>();
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    protected override void OnEnable() => EngineContext.Current.Registry.Of<Camera>().Add(this);

    protected override void OnDisable() => EngineContext.Current.Registry.Of<Camera>().Remove(this);

    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>World to camera space: x right, y up, z forward (the distance in front of the camera).</summary>
    public Matrix4x4 worldToCameraMatrix => transform.WorldToLocalRigid();

    /// <summary>
    /// The screen point of a world position: x and y in pixels (origin bottom left, y up), z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPosition)
    {
        var local = Vector3.Transform(worldPosition, worldToCameraMatrix);
        float depth = local.Z;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float w = depth == 0f ? 1e-6f : depth;
        float ndcX = local.X / (w * tanHalf * aspect);
        float ndcY = local.Y / (w * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (ndcY + 1f) * 0.5f * Screen.height, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels, y up).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float ndcX = screenPoint.X / Screen.width * 2f - 1f;
        float ndcY = screenPoint.Y / Screen.height * 2f - 1f;
        var localDirection = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(localDirection, transform.rotation));
        return new Ray(transform.position, direction);
    }
}

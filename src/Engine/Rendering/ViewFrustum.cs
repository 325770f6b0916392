namespace Coilclash.Engine;

/// <summary>
/// The volume a perspective camera sees, for leaving out shapes that cannot be on screen: tests are
/// made in the camera's own space (x right, y up, z forward), against bounding spheres.
/// </summary>
internal readonly struct ViewFrustum
{
    readonly Matrix4x4 _worldToCamera;
    readonly float _tanX;
    readonly float _tanY;
    readonly float _cosX;
    readonly float _cosY;
    readonly float _near;
    readonly float _far;
    readonly float _pixelsPerUnit;
    readonly bool _everything;

    /// <param name="viewportHeight">Height of the picture in pixels, for the on-screen sizes.</param>
    public ViewFrustum(Matrix4x4 worldToCamera, float verticalFieldOfView, float aspect, float near, float far, float viewportHeight)
    {
        _worldToCamera = worldToCamera;
        _tanY = MathF.Tan(verticalFieldOfView * 0.5f * Mathf.Deg2Rad);
        _tanX = _tanY * aspect;
        // A side plane |x| = z·tan has the unit normal (1, 0, -tan)·cos, cos = 1/√(1 + tan²).
        _cosX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _cosY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        _near = near;
        _far = far;
        _pixelsPerUnit = viewportHeight * 0.5f / _tanY;
        _everything = false;
    }

    ViewFrustum(bool everything) : this()
    {
        _everything = everything;
        _pixelsPerUnit = float.PositiveInfinity;
    }

    /// <summary>A frustum that contains everything (no culling).</summary>
    public static ViewFrustum Everything => new(true);

    public static ViewFrustum Of(Camera camera, int width, int height)
        => new(camera.worldToCameraMatrix, camera.fieldOfView, width / (float)Math.Max(1, height), camera.nearClipPlane, camera.farClipPlane, height);

    /// <summary>Whether any part of the sphere may be inside the view.</summary>
    public bool Intersects(Vector3 center, float radius) => Intersects(center, radius, out _, out _);

    /// <summary>
    /// Whether any part of the sphere may be inside the view; its centre's distance in front of the
    /// camera, and about how many pixels its radius covers on screen (infinite when the camera is inside it).
    /// </summary>
    public bool Intersects(Vector3 center, float radius, out float depth, out float screenRadius)
    {
        screenRadius = float.PositiveInfinity;
        depth = 0f;
        if (_everything) return true;
        var p = Vector3.Transform(center, _worldToCamera);
        depth = p.Z;
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if ((MathF.Abs(p.X) - p.Z * _tanX) * _cosX > radius) return false;
        if ((MathF.Abs(p.Y) - p.Z * _tanY) * _cosY > radius) return false;
        if (p.Z > radius) screenRadius = radius * _pixelsPerUnit / p.Z;
        return true;
    }

    /// <summary>
    /// The box on screen, in normalized device coordinates (x right, y up, -1 to 1 across the view),
    /// that just holds the whole picture of the sphere. False when the sphere reaches the near plane
    /// (or behind the camera), where its picture may cover anything, and for the frustum that
    /// contains everything.
    /// </summary>
    public bool TryGetScreenBox(Vector3 center, float radius, out Vector4 box)
    {
        box = new Vector4(-1f, -1f, 1f, 1f);
        if (_everything) return false;
        var p = Vector3.Transform(center, _worldToCamera);
        float nearZ = p.Z - radius;
        if (nearZ <= _near) return false;
        var (minX, maxX) = Spread(p.X, p.Z, radius);
        var (minY, maxY) = Spread(p.Y, p.Z, radius);
        box = new Vector4(minX / _tanX, minY / _tanY, maxX / _tanX, maxY / _tanY);
        return true;
    }

    // The least and greatest x / z over the sphere: x / z does not depend on y, so these are the
    // slopes of the two lines from the eye that touch the sphere's circle in the x-z plane, at
    // tan(θ ± α) with tan θ = x / z and sin α = r / distance. The circle lies wholly in front of the
    // eye, so both angles stay within ±90° and the denominators positive.
    static (float Min, float Max) Spread(float x, float z, float radius)
    {
        float slope = x / z;
        float spread = radius / MathF.Sqrt(MathF.Max(x * x + z * z - radius * radius, 1e-12f));
        return ((slope - spread) / (1f + slope * spread), (slope + spread) / (1f - slope * spread));
    }
}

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
    readonly bool _everything;

    public ViewFrustum(Matrix4x4 worldToCamera, float verticalFieldOfView, float aspect, float near, float far)
    {
        _worldToCamera = worldToCamera;
        _tanY = MathF.Tan(verticalFieldOfView * 0.5f * Mathf.Deg2Rad);
        _tanX = _tanY * aspect;
        // A side plane |x| = z·tan has the unit normal (1, 0, -tan)·cos, cos = 1/√(1 + tan²).
        _cosX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _cosY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        _near = near;
        _far = far;
        _everything = false;
    }

    ViewFrustum(bool everything) : this() => _everything = everything;

    /// <summary>A frustum that contains everything (no culling).</summary>
    public static ViewFrustum Everything => new(true);

    public static ViewFrustum Of(Camera camera, float aspect)
        => new(camera.worldToCameraMatrix, camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);

    /// <summary>Whether any part of the sphere may be inside the view.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        if (_everything) return true;
        var p = Vector3.Transform(center, _worldToCamera);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if ((MathF.Abs(p.X) - p.Z * _tanX) * _cosX > radius) return false;
        return (MathF.Abs(p.Y) - p.Z * _tanY) * _cosY <= radius;
    }
}

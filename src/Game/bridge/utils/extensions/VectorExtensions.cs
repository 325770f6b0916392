/// <summary>
/// Copies of vectors with some components replaced: <c>position.Where(y: 0f)</c> is the point on the
/// ground below. (The engine's own vector vocabulary is in <c>Vector3Extensions</c> and
/// <c>Vector2Extensions</c>; these names stay clear of it.)
/// </summary>
public static class VectorExtensions
{
    public static Vector3 Where(this Vector3 original, float? x = null, float? y = null, float? z = null)
        => new(x ?? original.X, y ?? original.Y, z ?? original.Z);

    public static Vector2 Where(this Vector2 original, float? x = null, float? y = null)
        => new(x ?? original.X, y ?? original.Y);

    /// <summary>As for a vector, with the zero vector standing in for a missing one.</summary>
    public static Vector3 Where(this Vector3? original, float? x = null, float? y = null, float? z = null)
        => (original ?? Vector3.Zero).Where(x, y, z);
}

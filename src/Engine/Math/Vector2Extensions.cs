/*
 * Adds lower-case constants and length properties to Vector2 through extension blocks, each
 * computed on access.
 */
namespace Coilclash.Engine;

/// <summary>The vector vocabulary of game code added to <see cref="Vector2"/> (see <see cref="Vector3Extensions"/>).</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();

        public Vector2 normalized
        {
            get
            {
                float length = v.Length();
                // Lengths up to 1e-5 give zero, which avoids dividing by zero; (3, 4) has length 5
                // and becomes (0.6, 0.8).
                return length > 1e-5f ? v / length : Vector2.Zero;
            }
        }
    }
}

namespace Coilclash.Engine;

/// <summary>
/// Rotations in the vocabulary game code uses: Euler angles in degrees (applied z, then x, then y),
/// look rotations with +z as forward, and <c>rotation * vector</c>.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion identity => Quaternion.Identity;

        /// <summary>Rotation by z degrees around z, then x around x, then y around y.</summary>
        public static Quaternion Euler(float x, float y, float z)
            => Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            float length = axis.Length();
            return length < 1e-7f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, degrees * Mathf.Deg2Rad);
        }

        /// <summary>
        /// The rotation whose forward (+z) points along <paramref name="forward"/> and whose up is as close
        /// to <paramref name="upwards"/> as possible; identity for a zero direction.
        /// </summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
        {
            float forwardLength = forward.Length();
            if (forwardLength < 1e-7f) return Quaternion.Identity;
            Vector3 z = forward / forwardLength;
            Vector3 x = Vector3.Cross(upwards, z);
            if (x.LengthSquared() < 1e-12f)
            {
                // Looking straight along the up axis: any sideways axis will do, take one that is stable.
                x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
            }
            x = Vector3.Normalize(x);
            Vector3 y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(
                x.X, x.Y, x.Z, 0f,
                y.X, y.Y, y.Z, 0f,
                z.X, z.Y, z.Z, 0f,
                0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>The angle in degrees between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
        }

        /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>.</summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Quaternion.Angle(from, to);
            if (angle <= maxDegreesDelta) return to;
            return Quaternion.Slerp(from, to, maxDegreesDelta / angle);
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 point) => Vector3.Transform(point, rotation);
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in [0, 360), such that <c>Quaternion.Euler(q.eulerAngles)</c> gives q back.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                // Columns of the rotation matrix are the rotated basis vectors.
                Vector3 right = Vector3.Transform(Vector3.UnitX, q);
                Vector3 up = Vector3.Transform(Vector3.UnitY, q);
                Vector3 forward = Vector3.Transform(Vector3.UnitZ, q);
                float sinX = Math.Clamp(-forward.Y, -1f, 1f);
                float x = MathF.Asin(sinX);
                float y, z;
                if (MathF.Abs(sinX) < 0.99999f)
                {
                    y = MathF.Atan2(forward.X, forward.Z);
                    z = MathF.Atan2(right.Y, up.Y);
                }
                else
                {
                    // Gimbal lock: fold the roll into the yaw.
                    y = MathF.Atan2(-right.Z, right.X);
                    z = 0f;
                }
                return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
            }
        }
    }

    static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f - 1e-4f ? 0f : wrapped;
    }
}

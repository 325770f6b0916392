namespace Coilclash.Engine;

/// <summary>Picks where a new particle starts and which way it flies, in the system's local axes.</summary>
internal static class ParticleShapeSampler
{
    public static void Sample(ParticleShape shape, float radius, float angleDegrees, RandomSource random,
        out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                {
                    direction = UnitVector(random);
                    // The cube root spreads the starting points evenly through the volume.
                    position = direction * (radius * MathF.Cbrt(random.Value));
                    break;
                }
            case ParticleShape.Cone:
                {
                    // A point on the base disc; the further out it starts, the more it leans out, up to the angle.
                    Vector2 onDisc = random.InsideUnitCircle();
                    float distance = onDisc.Length();
                    float tilt = Mathf.Clamp(angleDegrees, 0f, 90f) * Mathf.Deg2Rad * distance;
                    Vector2 outwards = distance > 1e-6f ? onDisc / distance : Vector2.Zero;
                    float sin = MathF.Sin(tilt);
                    direction = new Vector3(outwards.X * sin, outwards.Y * sin, MathF.Cos(tilt));
                    position = new Vector3(onDisc.X * radius, onDisc.Y * radius, 0f);
                    break;
                }
            case ParticleShape.Circle:
                {
                    Vector2 inCircle = random.InsideUnitCircle();
                    float distance = inCircle.Length();
                    if (distance > 1e-6f)
                    {
                        direction = new Vector3(inCircle.X / distance, 0f, inCircle.Y / distance);
                    }
                    else
                    {
                        float heading = random.Value * MathF.Tau;
                        direction = new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading));
                    }
                    position = new Vector3(inCircle.X * radius, 0f, inCircle.Y * radius);
                    break;
                }
            default:
                position = Vector3.Zero;
                direction = UnitVector(random);
                break;
        }
    }

    /// <summary>A direction evenly spread over the sphere (uniform height, uniform heading).</summary>
    static Vector3 UnitVector(RandomSource random)
    {
        float y = random.Range(-1f, 1f);
        float heading = random.Value * MathF.Tau;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(heading) * ring, y, MathF.Sin(heading) * ring);
    }
}

namespace Coilclash.Engine;

internal static partial class PrimitiveGeometry
{
    /// <summary>One ring of a solid of revolution: its height and its radius.</summary>
    readonly record struct Ring(float Y, float Radius);

    /// <summary>
    /// A solid of revolution from the top down: a tip (or cap centre) on the axis at the top, rings
    /// joined by quads, and one on the axis at the bottom.
    /// </summary>
    static MeshGeometry Lathe(int segments, float top, ReadOnlySpan<Ring> rings, float bottom)
    {
        var builder = new Builder();
        int topIndex = builder.Add(new Vector3(0f, top, 0f));
        var firsts = new int[rings.Length];
        for (int r = 0; r < rings.Length; r++)
        {
            var ring = rings[r];
            for (int s = 0; s < segments; s++)
            {
                float angle = s * (MathF.Tau / segments);
                int index = builder.Add(new Vector3(ring.Radius * MathF.Cos(angle), ring.Y, ring.Radius * MathF.Sin(angle)));
                if (s == 0) firsts[r] = index;
            }
        }
        int bottomIndex = builder.Add(new Vector3(0f, bottom, 0f));

        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            builder.Triangle(topIndex, firsts[0] + s, firsts[0] + next);
            for (int r = 0; r + 1 < rings.Length; r++)
                builder.Quad(firsts[r] + s, firsts[r] + next, firsts[r + 1] + next, firsts[r + 1] + s);
            int last = firsts[^1];
            builder.Triangle(bottomIndex, last + next, last + s);
        }
        return builder.Finish();
    }

    /// <summary>Two half spheres of radius 0.5 whose centres are 1 apart, joined by a straight band; <paramref name="half"/> rings from each pole to the equator.</summary>
    static MeshGeometry Capsule(int segments, int half)
    {
        Span<Ring> rings = stackalloc Ring[half * 2];
        for (int r = 1; r <= half; r++)
        {
            float latitude = r * MathF.PI * 0.5f / half;
            float sin = MathF.Sin(latitude), cos = MathF.Cos(latitude);
            rings[r - 1] = new Ring(0.5f + 0.5f * cos, 0.5f * sin);
            rings[half * 2 - r] = new Ring(-0.5f - 0.5f * cos, 0.5f * sin);
        }
        return Lathe(segments, 1f, rings, -1f);
    }

    static MeshGeometry Cylinder(int segments)
    {
        Span<Ring> rings = [new Ring(1f, 0.5f), new Ring(-1f, 0.5f)];
        return Lathe(segments, 1f, rings, -1f);
    }

    /// <summary>A tip at the top, height 2, base radius 0.5.</summary>
    static MeshGeometry Cone(int segments)
    {
        Span<Ring> rings = [new Ring(-1f, 0.5f)];
        return Lathe(segments, 1f, rings, -1f);
    }
}

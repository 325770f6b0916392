namespace Coilclash.Engine;

internal static partial class PrimitiveGeometry
{
    /// <summary>
    /// One ring of a solid of revolution: its height, its radius, and the outline direction of its
    /// vertices as a part along the radius and a part along y.
    /// </summary>
    readonly record struct Ring(float Y, float Radius, float NormalOut, float NormalY);

    /// <summary>
    /// A solid of revolution from the top down: a tip (or cap centre) at the top, rings joined by
    /// quads, and one at the bottom. Each tip is a position on the axis and its outline push along y.
    /// </summary>
    static MeshGeometry Lathe(int segments, (float Y, float NormalY) top, ReadOnlySpan<Ring> rings, (float Y, float NormalY) bottom)
    {
        var builder = new Builder();
        int topIndex = builder.Add(new Vector3(0f, top.Y, 0f), new Vector3(0f, top.NormalY, 0f));
        var firsts = new int[rings.Length];
        for (int r = 0; r < rings.Length; r++)
        {
            var ring = rings[r];
            for (int s = 0; s < segments; s++)
            {
                float angle = s * (MathF.Tau / segments);
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                int index = builder.Add(
                    new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin),
                    new Vector3(ring.NormalOut * cos, ring.NormalY, ring.NormalOut * sin));
                if (s == 0) firsts[r] = index;
            }
        }
        int bottomIndex = builder.Add(new Vector3(0f, bottom.Y, 0f), new Vector3(0f, bottom.NormalY, 0f));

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

    /// <summary>Makes the outline of faceted sides as thick as it is on the caps: a vertex sits on an edge, its faces turn half a segment away.</summary>
    static float FacetCorrection(int segments) => 1f / MathF.Cos(MathF.PI / segments);

    /// <summary>Two half spheres of radius 0.5 whose centres are 1 apart, joined by a straight band; <paramref name="half"/> rings from each pole to the equator.</summary>
    static MeshGeometry Capsule(int segments, int half)
    {
        Span<Ring> rings = stackalloc Ring[half * 2];
        for (int r = 1; r <= half; r++)
        {
            float latitude = r * MathF.PI * 0.5f / half;
            float sin = MathF.Sin(latitude), cos = MathF.Cos(latitude);
            rings[r - 1] = new Ring(0.5f + 0.5f * cos, 0.5f * sin, sin, cos);
            rings[half * 2 - r] = new Ring(-0.5f - 0.5f * cos, 0.5f * sin, sin, -cos);
        }
        return Lathe(segments, (1f, 1f), rings, (-1f, -1f));
    }

    static MeshGeometry Cylinder(int segments)
    {
        // Rim vertices join a side face and a cap at right angles: pushing them out by (side + cap) moves both out by the width.
        Span<Ring> rings =
        [
            new Ring(1f, 0.5f, FacetCorrection(segments), 1f),
            new Ring(-1f, 0.5f, FacetCorrection(segments), -1f),
        ];
        return Lathe(segments, (1f, 1f), rings, (-1f, -1f));
    }

    static MeshGeometry Cone(int segments)
    {
        // The slanted side's normal, n = (out, up) ∝ (height, radius); where it meets the base (0, -1),
        // the push that moves both faces out by the width is (n + base) / (1 + n·base); at the tip,
        // where all the sides meet, it is straight up by 1 / up.
        const float radius = 0.5f, height = 2f;
        float length = MathF.Sqrt(height * height + radius * radius);
        float sideOut = height / length, sideUp = radius / length;
        Span<Ring> rings = [new Ring(-1f, radius, sideOut * FacetCorrection(segments) / (1f - sideUp), -1f)];
        return Lathe(segments, (1f, 1f / sideUp), rings, (-1f, -1f));
    }
}

/*
 * Builds three unlit-by-default-free meshes centred on the origin: a cube of side 1, a 10 by 10
 * plane and a disc of diameter 1, the last two lying in y = 0. Each method adds points to its own
 * Builder, joins them by the indices Add returns, and returns the result of Finish. The flat
 * shapes pass +y to Finish, the cube passes nothing.
 */
namespace Coilclash.Engine;

internal static partial class PrimitiveGeometry
{
    /// <summary>Eight corners shared by the faces (the faceted look comes from the shader).</summary>
    static MeshGeometry Cube()
    {
        var builder = new Builder();
        Span<int> corner = stackalloc int[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the x, y and z side, so corner 5 (binary 101) is
            // (0.5, -0.5, 0.5).
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            corner[i] = builder.Add(sign * 0.5f);
        }
        // Corners go round the face's edge, each step changing one bit; 0, 1, 2, 3 would cross the
        // diagonal.
        builder.Quad(corner[0], corner[1], corner[3], corner[2]); // z = -0.5
        builder.Quad(corner[4], corner[5], corner[7], corner[6]); // z = +0.5
        builder.Quad(corner[0], corner[1], corner[5], corner[4]); // y = -0.5
        builder.Quad(corner[2], corner[3], corner[7], corner[6]); // y = +0.5
        builder.Quad(corner[0], corner[2], corner[6], corner[4]); // x = -0.5
        builder.Quad(corner[1], corner[3], corner[7], corner[5]); // x = +0.5
        return builder.Finish();
    }

    static MeshGeometry Plane()
    {
        var builder = new Builder();
        int a = builder.Add(new Vector3(-5f, 0f, -5f));
        int b = builder.Add(new Vector3(5f, 0f, -5f));
        int c = builder.Add(new Vector3(5f, 0f, 5f));
        int d = builder.Add(new Vector3(-5f, 0f, 5f));
        builder.Quad(a, b, c, d);
        return builder.Finish(Vector3.UnitY);
    }

    /// <summary>A fan around the centre.</summary>
    static MeshGeometry Disc()
    {
        var builder = new Builder();
        int center = builder.Add(Vector3.Zero);
        for (int s = 0; s < DiscSegments; s++)
        {
            float angle = s * (MathF.Tau / DiscSegments);
            builder.Add(new Vector3(0.5f * MathF.Cos(angle), 0f, 0.5f * MathF.Sin(angle)));
        }
        // Rim point s is taken to have index center + 1 + s, so nothing may be added between the
        // centre and the rim. The remainder makes the last triangle reuse the first rim point,
        // closing the disc.
        for (int s = 0; s < DiscSegments; s++)
            builder.Triangle(center, center + 1 + s, center + 1 + (s + 1) % DiscSegments);
        return builder.Finish(Vector3.UnitY);
    }
}

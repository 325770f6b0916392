using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>Adds one particle's quad to the open rlgl batch, facing the camera plane.</summary>
internal static class BillboardQuad
{
    /// <summary>
    /// The quad spans the camera's right and up axes, turned by the particle's rotation, with the
    /// particle's size as its side; corners are worked out in engine axes and sent in OpenGL's.
    /// </summary>
    public static void Add(in Particle particle, Vector3 viewRight, Vector3 viewUp)
    {
        float half = particle.Size * 0.5f;
        if (!(half > 0f)) return;
        float angle = particle.Rotation * Mathf.Deg2Rad;
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        Vector3 right = (viewRight * cos + viewUp * sin) * half;
        Vector3 up = (viewUp * cos - viewRight * sin) * half;
        Vector3 center = particle.Position;

        // Keeps the batch from overflowing in the middle of a quad (flushes and carries on if needed).
        Rlgl.CheckRenderBatchLimit(4);
        var color = particle.Color;
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Corner(center - right + up, 0f, 0f);
        Corner(center - right - up, 0f, 1f);
        Corner(center + right - up, 1f, 1f);
        Corner(center + right + up, 1f, 0f);
    }

    static void Corner(Vector3 world, float u, float v)
    {
        Vector3 gl = RenderView.ToGl(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}

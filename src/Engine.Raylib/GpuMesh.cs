using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A shape's vertices (position and outline direction, interleaved) and triangle indices in GPU
/// buffers, uploaded once and shared by every instanced draw of the shape.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Floats per vertex: position, then outline direction.</summary>
    const int VertexFloats = 6;

    public const uint PositionLocation = 0;
    public const uint OutlineNormalLocation = 1;

    public GpuMesh(MeshGeometry geometry)
    {
        var vertices = new float[geometry.VertexCount * VertexFloats];
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var p = geometry.Positions[i];
            var n = geometry.OutlineNormals[i];
            int at = i * VertexFloats;
            vertices[at] = p.X;
            vertices[at + 1] = p.Y;
            vertices[at + 2] = p.Z;
            vertices[at + 3] = n.X;
            vertices[at + 4] = n.Y;
            vertices[at + 5] = n.Z;
        }
        // Buffers made while some vertex array is bound would be recorded in it.
        Rlgl.DisableVertexArray();
        fixed (float* data = vertices) VertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(float), false);
        fixed (ushort* data = geometry.Indices) IndexBuffer = Rlgl.LoadVertexBufferElement(data, geometry.Indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexBuffer();
        IndexCount = geometry.Indices.Length;
        VertexCount = geometry.VertexCount;
    }

    public uint VertexBuffer { get; private set; }
    public uint IndexBuffer { get; private set; }
    public int IndexCount { get; }
    public int VertexCount { get; }

    /// <summary>Points the vertex attributes of the bound vertex array at this mesh.</summary>
    public void BindTo()
    {
        const int stride = VertexFloats * sizeof(float);
        Rlgl.EnableVertexBuffer(VertexBuffer);
        Rlgl.SetVertexAttribute(PositionLocation, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(OutlineNormalLocation, 3, Rlgl.FLOAT, false, stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(OutlineNormalLocation);
        Rlgl.EnableVertexBufferElement(IndexBuffer);
    }

    public void Dispose()
    {
        if (VertexBuffer != 0) Rlgl.UnloadVertexBuffer(VertexBuffer);
        if (IndexBuffer != 0) Rlgl.UnloadVertexBuffer(IndexBuffer);
        VertexBuffer = 0;
        IndexBuffer = 0;
    }
}

using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A shape's vertex positions and triangle indices in GPU buffers, uploaded once and shared by every
/// instanced draw of the shape.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const uint PositionLocation = 0;

    public GpuMesh(MeshGeometry geometry)
    {
        // Buffers made while some vertex array is bound would be recorded in it.
        Rlgl.DisableVertexArray();
        fixed (Vector3* data = geometry.Positions) VertexBuffer = Rlgl.LoadVertexBuffer(data, geometry.VertexCount * sizeof(Vector3), false);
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
        Rlgl.EnableVertexBuffer(VertexBuffer);
        Rlgl.SetVertexAttribute(PositionLocation, 3, Rlgl.FLOAT, false, sizeof(Vector3), 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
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

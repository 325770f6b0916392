using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Draws every instance of a mesh in one call: a vertex array joining the shared mesh buffers with a
/// buffer of per-instance records (<typeparamref name="T"/>) that is refilled every frame and grows
/// when a frame has more instances than ever before.
/// </summary>
internal sealed unsafe class InstancedDraw<T> : IDisposable where T : unmanaged
{
    readonly GpuMesh _mesh;
    readonly InstanceAttribute[] _layout;
    uint _vertexArray;
    uint _instanceBuffer;
    int _capacity;

    public InstancedDraw(GpuMesh mesh, InstanceAttribute[] layout, int initialCapacity = 256)
    {
        _mesh = mesh;
        _layout = layout;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        mesh.BindTo();
        CreateInstanceBuffer(initialCapacity);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Triangles of one instance.</summary>
    public int TrianglesPerInstance => _mesh.IndexCount / 3;

    /// <summary>Uploads the instances and draws them; returns the number of draw calls made (0 or 1).</summary>
    public int Draw(ReadOnlySpan<T> instances)
    {
        if (instances.Length == 0 || _vertexArray == 0) return 0;
        Rlgl.EnableVertexArray(_vertexArray);
        if (instances.Length > _capacity)
        {
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
            CreateInstanceBuffer(Math.Max(instances.Length, _capacity * 2));
        }
        fixed (T* data = instances) Rlgl.UpdateVertexBuffer(_instanceBuffer, data, instances.Length * sizeof(T), 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, _mesh.IndexCount, null, instances.Length);
        Rlgl.DisableVertexArray();
        return 1;
    }

    /// <summary>A new instance buffer, its attributes recorded in the bound vertex array.</summary>
    void CreateInstanceBuffer(int capacity)
    {
        _capacity = capacity;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        foreach (var attribute in _layout)
        {
            Rlgl.SetVertexAttribute(attribute.Location, attribute.Components, Rlgl.FLOAT, false, sizeof(T), attribute.Offset);
            Rlgl.EnableVertexAttribute(attribute.Location);
            Rlgl.SetVertexAttributeDivisor(attribute.Location, 1);
        }
    }

    public void Dispose()
    {
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
        _instanceBuffer = 0;
        _vertexArray = 0;
    }
}

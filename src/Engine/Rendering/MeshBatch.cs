namespace Coilclash.Engine;

/// <summary>All the shapes of one mesh and detail to draw this frame, whatever their colours and outlines: one draw call.</summary>
internal sealed class MeshBatch
{
    public MeshBatch(PrimitiveMesh mesh, MeshDetail detail)
    {
        Mesh = mesh;
        Detail = detail;
    }

    public PrimitiveMesh Mesh { get; }

    public MeshDetail Detail { get; }

    public InstanceList<ShapeInstance> Shapes { get; } = new();

    public void Clear() => Shapes.Clear();
}

namespace Coilclash.Engine;

/// <summary>
/// Sorts the enabled renderers into what the GPU draws: per mesh, one list of shapes (world matrix
/// and colour each, so every colour of a mesh goes in one instanced call) and one of outlines, plus
/// the ground shadows. Renderers outside the view are left out. Rebuilt every frame into the same
/// storage, so a steady scene allocates nothing.
/// </summary>
internal sealed class RenderBatches
{
    static readonly Material _plain = new("Default");

    readonly MeshBatch[] _meshes;

    public RenderBatches()
    {
        _meshes = new MeshBatch[PrimitiveShape.Count];
        for (int i = 0; i < _meshes.Length; i++) _meshes[i] = new MeshBatch((PrimitiveMesh)i);
    }

    public MeshBatch this[PrimitiveMesh mesh] => _meshes[(int)mesh];

    public int MeshCount => _meshes.Length;

    public InstanceList<ShadowInstance> Shadows { get; } = new();

    /// <summary>Renderers left out of the last collection because they were outside the view.</summary>
    public int Culled { get; private set; }

    public int ShapeCount
    {
        get
        {
            int total = 0;
            foreach (var batch in _meshes) total += batch.Shapes.Count;
            return total;
        }
    }

    public int OutlineCount
    {
        get
        {
            int total = 0;
            foreach (var batch in _meshes) total += batch.Outlines.Count;
            return total;
        }
    }

    public void Collect(ComponentSet<MeshRenderer> renderers, in ViewFrustum view)
    {
        foreach (var batch in _meshes) batch.Clear();
        Shadows.Clear();
        Culled = 0;
        for (int i = 0; i < renderers.Count; i++) Add(renderers[i], view);
    }

    void Add(MeshRenderer renderer, in ViewFrustum view)
    {
        if ((uint)renderer.mesh >= (uint)_meshes.Length) return;
        var shape = PrimitiveShape.Of(renderer.mesh);
        var world = renderer.transform.localToWorldMatrix;

        if (shape.IsSolid && renderer.castShadows
            && ShadowInstance.TryProject(world, shape.ShadowHalfExtents, out var shadow, out float shadowRadius)
            && view.Intersects(new Vector3(shadow.Center.X, shadow.Center.Y, shadow.Center.Z), shadowRadius))
        {
            Shadows.Add(shadow);
        }

        var material = renderer.DrawnMaterial ?? _plain;
        bool outlined = shape.IsSolid && material.HasOutline;
        // The outline shell stands out by its width, four times that at the tip of a cone.
        float reach = shape.BoundingRadius + (outlined ? 4f * material.OutlineWidth : 0f);
        if (!view.Intersects(world.Translation, reach * LargestScale(world)))
        {
            Culled++;
            return;
        }
        var batch = _meshes[(int)renderer.mesh];
        batch.Shapes.Add(new ShapeInstance(world, material.color));
        if (outlined) batch.Outlines.Add(new ShapeInstance(world, material.OutlineColor, material.OutlineWidth));
    }

    /// <summary>How far the world matrix stretches the object at most: the longest of its axes.</summary>
    static float LargestScale(in Matrix4x4 world)
    {
        float x = world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13;
        float y = world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23;
        float z = world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}

namespace Coilclash.Engine;

/// <summary>
/// Sorts the enabled renderers into what the GPU draws: per mesh and detail, one list of shapes
/// (world matrix and colour each, so every colour of a mesh goes in one instanced call) and one of
/// outlines, plus the ground shadows. Renderers outside the view are left out; round shapes that
/// cover few pixels go to the reduced mesh. Rebuilt every frame into the same storage, so a steady
/// scene allocates nothing.
/// </summary>
internal sealed class RenderBatches
{
    /// <summary>Round shapes whose round section has a smaller radius on screen than this, in pixels, are drawn with the reduced mesh.</summary>
    public const float ReducedDetailBelowPixels = 14f;

    /// <summary>Outlines are never drawn thinner than this on screen, in pixels, so that far shapes stay ringed.</summary>
    public const float MinimumOutlinePixels = 1.5f;

    static readonly Material _plain = new("Default");

    static readonly int _detailCount = Enum.GetValues<MeshDetail>().Length;

    readonly MeshBatch[] _batches;

    public RenderBatches()
    {
        _batches = new MeshBatch[PrimitiveShape.Count * _detailCount];
        for (int i = 0; i < _batches.Length; i++) _batches[i] = new MeshBatch((PrimitiveMesh)(i / _detailCount), (MeshDetail)(i % _detailCount));
    }

    public MeshBatch this[PrimitiveMesh mesh, MeshDetail detail] => _batches[(int)mesh * _detailCount + (int)detail];

    /// <summary>Every batch, in drawing order: by mesh (the flat ground shapes last), then detail.</summary>
    public ReadOnlySpan<MeshBatch> All => _batches;

    public InstanceList<ShadowInstance> Shadows { get; } = new();

    /// <summary>Renderers left out of the last collection because they were outside the view.</summary>
    public int Culled { get; private set; }

    public int ShapeCount
    {
        get
        {
            int total = 0;
            foreach (var batch in _batches) total += batch.Shapes.Count;
            return total;
        }
    }

    public int OutlineCount
    {
        get
        {
            int total = 0;
            foreach (var batch in _batches) total += batch.Outlines.Count;
            return total;
        }
    }

    public void Collect(ComponentSet<MeshRenderer> renderers, in ViewFrustum view)
    {
        foreach (var batch in _batches) batch.Clear();
        Shadows.Clear();
        Culled = 0;
        for (int i = 0; i < renderers.Count; i++) Add(renderers[i], view);
        // Nearest first: what they hide is rejected by the depth test before it is shaded.
        foreach (var batch in _batches) batch.Shapes.SortByKey();
    }

    void Add(MeshRenderer renderer, in ViewFrustum view)
    {
        if ((uint)renderer.mesh >= (uint)PrimitiveShape.Count) return;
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
        if (!view.Intersects(world.Translation, reach * LargestScale(world), out float depth, out float screenRadius))
        {
            Culled++;
            return;
        }
        var detail = DetailFor(shape, screenRadius * shape.RoundRadius / reach);
        var batch = this[renderer.mesh, detail];
        batch.Shapes.Add(new ShapeInstance(world, material.color), depth);
        if (outlined)
        {
            // The bounding radius of reach object units covers screenRadius pixels.
            float width = MathF.Max(material.OutlineWidth, MinimumOutlinePixels * reach / screenRadius);
            batch.Outlines.Add(new ShapeInstance(world, material.OutlineColor, width));
        }
    }

    /// <summary>The mesh detail for a shape whose round section covers <paramref name="roundPixels"/> of radius on screen.</summary>
    static MeshDetail DetailFor(PrimitiveShape shape, float roundPixels)
        => shape.HasReducedDetail && roundPixels < ReducedDetailBelowPixels ? MeshDetail.Reduced : MeshDetail.Full;

    /// <summary>How far the world matrix stretches the object at most: the longest of its axes.</summary>
    static float LargestScale(in Matrix4x4 world)
    {
        float x = world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13;
        float y = world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23;
        float z = world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}

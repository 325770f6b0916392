namespace Coilclash.Engine;

/// <summary>
/// Sorts the enabled renderers into what the GPU draws: per mesh and detail, one list of shapes
/// (world matrix, colour and outline each, so every colour of a mesh goes in one instanced call),
/// plus the ground shadows. Renderers outside the view are left out; round shapes that
/// cover few pixels go to the reduced mesh. Rebuilt every frame into the same storage, so a steady
/// scene allocates nothing.
/// </summary>
internal sealed class RenderBatches
{
    /// <summary>Round shapes whose round section has a smaller radius on screen than this, in pixels, are drawn with the reduced mesh.</summary>
    public const float ReducedDetailBelowPixels = 14f;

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

    /// <summary>Shapes of the last collection that have an outline.</summary>
    public int OutlineCount { get; private set; }

    /// <summary>
    /// Where the outlined shapes of the last collection are on screen: a box around each, in
    /// normalized device coordinates (min x, min y, max x, max y; see <see cref="ViewFrustum.TryGetScreenBox"/>),
    /// so that the outline passes need not work far from every outlined shape.
    /// </summary>
    public InstanceList<Vector4> OutlineBoxes { get; } = new();

    /// <summary>An outlined shape of the last collection reaches the camera's near plane: its picture may cover anything.</summary>
    public bool OutlinesAnywhere { get; private set; }

    public void Collect(ComponentSet<MeshRenderer> renderers, in ViewFrustum view)
    {
        foreach (var batch in _batches) batch.Clear();
        Shadows.Clear();
        Culled = 0;
        OutlineCount = 0;
        OutlineBoxes.Clear();
        OutlinesAnywhere = false;
        for (int i = 0; i < renderers.Count; i++) Add(renderers[i], view);
        // Nearest first: what they hide is rejected by the depth test before it is shaded.
        foreach (var batch in _batches) batch.Shapes.SortByKey();
    }

    /// <summary>
    /// Fills the batches as for a frame that uses every program and state a real frame does: a
    /// shape in every batch (the solids outlined) a unit above the ground five units ahead, its shadow, and
    /// an outline box about it. A renderer draws such a frame ahead of time, so that a software GL
    /// compiles its code for them before the first frame that matters.
    /// </summary>
    public void FillForWarmUp()
    {
        foreach (var batch in _batches) batch.Clear();
        Shadows.Clear();
        OutlineBoxes.Clear();
        Culled = 0;
        OutlineCount = 0;
        OutlinesAnywhere = false;
        var world = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0f, 1f, 5f);
        foreach (var batch in _batches)
        {
            var shape = PrimitiveShape.Of(batch.Mesh);
            batch.Shapes.Add(shape.IsSolid ? new ShapeInstance(world, Color.white, Color.black, OutlineCount++) : new ShapeInstance(world, Color.white));
            if (shape.IsSolid && Shadows.Count == 0 && ShadowInstance.TryProject(world, shape.ShadowHalfExtents, out var shadow, out _)) Shadows.Add(shadow);
        }
        OutlineBoxes.Add(new Vector4(-0.1f, -0.1f, 0.1f, 0.1f));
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

        float radius = shape.BoundingRadius * LargestScale(world);
        if (!view.Intersects(world.Translation, radius, out float depth, out float screenRadius))
        {
            Culled++;
            return;
        }
        var detail = DetailFor(shape, screenRadius * shape.RoundRadius / shape.BoundingRadius);
        var material = renderer.DrawnMaterial ?? _plain;
        // The outline is drawn on screen around the shape, from the colour and tag it leaves behind.
        bool outlined = shape.IsSolid && material.HasOutline;
        var instance = outlined
            ? new ShapeInstance(world, material.color, material.OutlineColor, OutlineCount++)
            : new ShapeInstance(world, material.color);
        if (outlined)
        {
            if (view.TryGetScreenBox(world.Translation, radius, out var box)) OutlineBoxes.Add(box);
            else OutlinesAnywhere = true;
        }
        this[renderer.mesh, detail].Shapes.Add(instance, depth);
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

namespace Coilclash.Engine;

/// <summary>
/// Draws one of the built-in shapes (<see cref="mesh"/>) at its object's transform, lit, with the
/// look of its first material: base colour, outline, and a soft shadow on the ground below it when
/// <see cref="castShadows"/> is set. The enabled renderers of a running scene are listed in
/// <c>Registry.Of&lt;MeshRenderer&gt;()</c>, which is all the drawing code looks at.
/// </summary>
/// <remarks>
/// <see cref="sharedMaterials"/> are the materials as assigned, shared with every renderer (and every
/// copy of a template) they were given to. The first read of <see cref="materials"/> or
/// <see cref="material"/> gives this renderer copies of its own, so that changing them changes only
/// this renderer; later reads return the same copies, which are then what is drawn. A copy made by
/// <see cref="EngineObject.Instantiate{T}(T)"/> starts again from the shared materials. Both arrays
/// are the renderer's own (reading them allocates nothing); assign an array to replace them.
/// The built-in shapes have a single surface, so only the first material is drawn.
/// </remarks>
public sealed class MeshRenderer : Behaviour
{
    static readonly Material[] _none = [];

    public PrimitiveMesh mesh = PrimitiveMesh.Cube;

    /// <summary>Whether a shadow is drawn on the ground under the shape (never for the flat plane and disc).</summary>
    public bool castShadows = true;

    /// <summary>Kept for game code; shadows fall on whatever lies under them.</summary>
    public bool receiveShadows = true;

    Material[] _sharedMaterials = _none;
    Material[]? _materials;

    /// <summary>The first shared material, or null; assigning replaces the first slot and drops this renderer's copies.</summary>
    public Material? sharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set
        {
            if (value is null && _sharedMaterials.Length == 0) return;
            var replaced = _sharedMaterials.Length == 0 ? new Material[1] : (Material[])_sharedMaterials.Clone();
            replaced[0] = value!;
            _sharedMaterials = replaced;
            _materials = null;
        }
    }

    /// <summary>The materials as assigned; assigning replaces them and drops this renderer's copies.</summary>
    public Material[] sharedMaterials
    {
        get => _sharedMaterials;
        set
        {
            _sharedMaterials = value is null || value.Length == 0 ? _none : (Material[])value.Clone();
            _materials = null;
        }
    }

    /// <summary>This renderer's own first material (made on first use); assigning puts the given material in its place.</summary>
    public Material material
    {
        get
        {
            var own = materials;
            if (own.Length == 0)
            {
                own = _materials = [new Material()];
            }
            return own[0];
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var own = materials;
            if (own.Length == 0) _materials = [value];
            else own[0] = value;
        }
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first use; assigning uses the given ones as they are.</summary>
    public Material[] materials
    {
        get => _materials ??= CopyOf(_sharedMaterials);
        set => _materials = value is null ? null : (Material[])value.Clone();
    }

    /// <summary>The material the shape is drawn with: its own copy when it has one, else the shared one; null draws plain white.</summary>
    internal Material? DrawnMaterial
    {
        get
        {
            var drawn = _materials ?? _sharedMaterials;
            return drawn.Length > 0 ? drawn[0] : null;
        }
    }

    protected override void OnEnable() => EngineContext.Current.Registry.Of<MeshRenderer>().Add(this);

    protected override void OnDisable() => EngineContext.Current.Registry.Of<MeshRenderer>().Remove(this);

    internal override void CopyEngineStateFrom(Component original)
    {
        // The copy shares the original's assigned materials, never its own copies.
        var source = (MeshRenderer)original;
        _sharedMaterials = source._sharedMaterials.Length == 0 ? _none : (Material[])source._sharedMaterials.Clone();
    }

    static Material[] CopyOf(Material[] shared)
    {
        if (shared.Length == 0) return _none;
        var copies = new Material[shared.Length];
        for (int i = 0; i < shared.Length; i++)
        {
            copies[i] = shared[i] is { } source ? new Material(source) { name = source.name + " (Instance)" } : new Material();
        }
        return copies;
    }
}

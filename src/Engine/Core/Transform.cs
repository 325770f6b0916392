namespace Coilclash.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent–child tree.
/// World values are computed on demand and cached; a change marks the object and its descendants stale.
/// </summary>
public partial class Transform : Component
{
    // Only the engine makes transforms: every scene object has exactly one, made with it.
    private protected Transform() { }

    // Rectangle transforms derive their local position from a layout; they say so once, so that
    // plain transforms pay a predictable branch, not a virtual call, on every read.
    private protected Transform(bool hasLayout) => _hasLayout = hasLayout;

    internal static Transform Create() => new();

    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    readonly List<Transform> _children = new();
    readonly bool _hasLayout;

    // Cached world pose; valid while _worldStale is false. If a transform is stale, so are all its descendants.
    bool _worldStale = true;
    Matrix4x4 _localToWorld;
    Vector3 _worldPosition;
    Quaternion _worldRotation;
    Vector3 _lossyScale;

    // The inverse of the world matrix, kept for the world pose it was made from: setting a child's
    // world position goes through its parent's inverse, and most parents do not move.
    Matrix4x4 _worldToLocal;
    int _worldVersion;
    int _inverseVersion = -1;

    /// <summary>Set whenever the transform or an ancestor changes; whoever watches for changes clears it.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.SceneRootIndex;

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current!._children)
            {
                if (child.gameObject.name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    public Vector3 localPosition
    {
        get
        {
            if (_hasLayout) RefreshLayout();
            return _localPosition;
        }
        set => AssignLocalPosition(value);
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkStale(); }
    }

    public Vector3 localScale
    {
        get
        {
            if (_hasLayout) RefreshLayout();
            return _localScale;
        }
        set { _localScale = value; MarkStale(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get { EnsureWorld(); return _worldPosition; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated, non-uniformly scaled parents would add.</summary>
    public Vector3 lossyScale
    {
        get { EnsureWorld(); return _lossyScale; }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { EnsureWorld(); return _localToWorld; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (_inverseVersion != _worldVersion)
            {
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseVersion = _worldVersion;
            }
            return _worldToLocal;
        }
    }

    /// <summary>World to local space by position and rotation only (what a camera's view needs).</summary>
    internal Matrix4x4 WorldToLocalRigid()
        => Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localRotation = Quaternion.Normalize(rotation);
        AssignLocalPosition(position);
    }

    /// <summary>Moves by <paramref name="translation"/> in world space.</summary>
    public void Translate(Vector3 translation) => position += translation;

    /// <summary>Turns by Euler angles (degrees) around the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Quaternion.Euler(eulerDegrees);

    /// <summary>Turns the object so that its forward axis points at <paramref name="worldTarget"/>; no change when the target is at its position.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 direction = worldTarget - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);

    /// <summary>Rotates a local direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    // ---- layout hooks (rectangle transforms) ---------------------------------------------------

    /// <summary>Brings a layout-driven local pose up to date before it is read; plain transforms have none.</summary>
    internal virtual void RefreshLayout() { }

    /// <summary>Every write of the local position goes through here, so that a layout can follow it.</summary>
    internal virtual void AssignLocalPosition(Vector3 value)
    {
        _localPosition = value;
        MarkStale();
    }

    /// <summary>
    /// Called after the parent changed (or this transform took another's place). With
    /// <paramref name="positionStays"/> the current local position is what counts; otherwise a layout
    /// may place the transform anew in its new parent.
    /// </summary>
    internal virtual void OnParentChanged(bool positionStays) { }

    /// <summary>The stored local position, without bringing a layout up to date first.</summary>
    private protected Vector3 RawLocalPosition => _localPosition;

    /// <summary>Sets the local position for a layout, without the layout hooks.</summary>
    private protected void SetRawLocalPosition(Vector3 value)
    {
        if (_localPosition == value) return;
        _localPosition = value;
        MarkStale();
    }

    /// <summary>Sets the local scale for a layout, without the layout hooks.</summary>
    private protected void SetRawLocalScale(Vector3 value)
    {
        if (_localScale == value) return;
        _localScale = value;
        MarkStale();
    }

    void MarkStale()
    {
        hasChanged = true;
        if (_worldStale) return;
        _worldStale = true;
        foreach (var child in _children) child.MarkStaleFromParent();
    }

    void MarkStaleFromParent()
    {
        hasChanged = true;
        if (_worldStale) return;
        _worldStale = true;
        foreach (var child in _children) child.MarkStaleFromParent();
    }

    void EnsureWorld()
    {
        if (_hasLayout) RefreshLayout();
        if (!_worldStale) return;
        // Scale, then rotation, then translation, composed directly: the rotation's rows scaled by
        // the scale's axes, the position as the last row.
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
        if (_parent is null)
        {
            _localToWorld = local;
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldPosition = _localToWorld.Translation;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldStale = false;
        _worldVersion++;
    }
}

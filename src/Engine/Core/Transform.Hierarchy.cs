namespace Coilclash.Engine;

public partial class Transform
{
    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (or to the scene root for null). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise
    /// the local values are kept and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        SceneStructure.Changed();
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot make '{newParent.gameObject.name}' the parent of its own ancestor '{gameObject.name}'.");
        var go = gameObject;
        if (newParent is not null && newParent.gameObject.isTemplate != go.isTemplate)
        {
            throw new InvalidOperationException(
                $"Cannot parent '{go.name}' under '{newParent.gameObject.name}': templates and scene objects do not mix; instantiate the template instead.");
        }

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        var oldParent = _parent;
        if (oldParent is not null) oldParent._children.Remove(this);
        else go.DetachFromSceneRoots();

        _parent = newParent;
        if (newParent is not null) newParent._children.Add(this);
        else go.AttachToSceneRoots(oldParent?.gameObject.scene);

        if (newParent is not null && newParent.gameObject.scene != go.scene) go.MoveToScene(newParent.gameObject.scene);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = newParent.InverseTransformPoint(worldPosition);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
                Vector3 parentScale = newParent.lossyScale;
                _localScale = new Vector3(
                    SafeDivide(worldScale.X, parentScale.X),
                    SafeDivide(worldScale.Y, parentScale.Y),
                    SafeDivide(worldScale.Z, parentScale.Z));
            }
        }

        _worldStale = false; // force the walk below to reach every descendant
        MarkStale();
        OnParentChanged(worldPositionStays);
        go.OnHierarchyChanged();
    }

    /// <summary>
    /// Moves this object behind its siblings in its parent's list of children, so that on a canvas
    /// it is drawn over them and hit first. Scene roots keep their order.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (_parent is null) return;
        var siblings = _parent._children;
        if (ReferenceEquals(siblings[^1], this)) return;
        siblings.Remove(this);
        siblings.Add(this);
        SceneStructure.Changed();
        UiModule.NotifyHierarchyChanged();
    }

    static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    /// <summary>Children of this transform; the list must not be changed while it is walked.</summary>
    internal List<Transform> Children => _children;

    /// <summary>Unhooks a destroyed object from its parent without touching its pose.</summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    /// <summary>Used when building a copy: adopts a child without any pose maths or callbacks.</summary>
    internal void AdoptChildForCopy(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child._worldStale = true;
        SceneStructure.Changed();
    }

    internal override void CopyEngineStateFrom(Component original)
    {
        var source = (Transform)original;
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _worldStale = true;
        hasChanged = true;
    }

    /// <summary>Takes the place of <paramref name="old"/> in the tree: its pose, its parent link (same sibling position) and its children.</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        _children.AddRange(old._children);
        foreach (var child in _children) child._parent = this;
        old._children.Clear();
        old._parent = null;
        _worldStale = true;
        hasChanged = true;
        OnParentChanged(positionStays: true);
    }
}

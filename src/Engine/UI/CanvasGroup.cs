namespace Coilclash.Engine;

/// <summary>
/// Settings for everything below an object: <see cref="alpha"/> multiplies the drawn alpha (nested
/// groups multiply), <see cref="interactable"/> false disables the selectables below, and
/// <see cref="blocksRaycasts"/> false lets the pointer pass through the graphics below. A disabled
/// group has no effect; <see cref="ignoreParentGroups"/> stops the groups above from applying.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] float _alpha = 1f;

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>0 (invisible) to 1; values outside are clamped.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }
}

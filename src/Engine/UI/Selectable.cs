namespace Coilclash.Engine;

/// <summary>
/// An element the pointer works: it follows the pointer (over it, pressed) and shows its state as
/// a tint of its target graphic (<see cref="currentTint"/>), which defaults to the graphic on the
/// same object. The tint multiplies the graphic's colour when drawn; the colour stays as set.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] bool _interactable = true;
    [SerializeField] Graphic? _targetGraphic;
    [SerializeField] ColorBlock _colors = ColorBlock.defaultColorBlock;

    bool _pointerInside;
    bool _pointerDown;

    /// <summary>False shows the disabled tint and ignores clicks.</summary>
    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic that shows the tint; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (ReferenceEquals(_targetGraphic, value)) return;
            Unlink();
            _targetGraphic = value;
            Link();
        }
    }

    /// <summary>The target graphic without looking for a default one.</summary>
    internal Graphic? TargetGraphicOrNull => _targetGraphic;

    public ColorBlock colors
    {
        get => _colors;
        set => _colors = value;
    }

    public bool isPointerInside => _pointerInside;
    public bool isPointerDown => _pointerDown;

    /// <summary>Interactable itself and under no canvas group that is not.</summary>
    public bool IsInteractable() => _interactable && CanvasGroupChain.Interactable(transform);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state: what the target graphic's colour is multiplied by.</summary>
    public Color currentTint => _colors.TintFor(currentSelectionState);

    protected override void OnEnable() => Link();

    protected override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _pointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    void Link()
    {
        if (targetGraphic is { } graphic) graphic.TintSource = this;
    }

    void Unlink()
    {
        if (_targetGraphic is { } graphic && ReferenceEquals(graphic.TintSource, this)) graphic.TintSource = null;
    }
}

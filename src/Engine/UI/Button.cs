namespace Coilclash.Engine;

/// <summary>A selectable that runs its <see cref="onClick"/> listeners when clicked: pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public ButtonClickedEvent onClick { get; set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke(name);
    }
}

namespace Coilclash.Engine;

/// <summary>A selectable that runs its <see cref="onClick"/> listeners when clicked: pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public ButtonClickedEvent onClick { get; set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    /// <summary>
    /// Clicks the button as the pointer does (the keyboard's way of working a menu): the engine's
    /// press listeners hear of it, then its click listeners run. Nothing happens while it is
    /// disabled or not interactable.
    /// </summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        UiEvents.RaiseButtonPressed(this);
        onClick.Invoke(name);
    }
}

namespace Coilclash.Engine;

/// <summary>The pointer was pressed and released over this object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}

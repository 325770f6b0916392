namespace Coilclash.Engine;

/// <summary>The pointer was pressed over this object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}

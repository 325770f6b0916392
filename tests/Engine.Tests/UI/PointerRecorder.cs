/*
 * Test component that notes which pointer events reach its object. On attaches it and hands it a
 * list; each handler then goes through Record, which adds an entry and keeps the latest data.
 * Recorders on several objects can share a list, so a test can check the order between them.
 */
namespace Coilclash.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets to a shared list, as "object.Event".</summary>
public sealed class PointerRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string>? Events;
    public PointerEventData? LastData;
    public Vector2 LastPressPosition;
    public GameObject? LastPointerPress;

    void Record(string kind, PointerEventData data)
    {
        Events?.Add($"{name}.{kind}");
        LastData = data;
        // Copied out during the event, because the data object changes afterwards: its pressed
        // object is cleared after a release.
        LastPressPosition = data.pressPosition;
        LastPointerPress = data.pointerPress;
    }

    public void OnPointerEnter(PointerEventData eventData) => Record("Enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Record("Exit", eventData);
    public void OnPointerDown(PointerEventData eventData) => Record("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Record("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Record("Click", eventData);

    public static PointerRecorder On(Component target, List<string> events)
    {
        var recorder = target.gameObject.AddComponent<PointerRecorder>();
        recorder.Events = events;
        return recorder;
    }
}

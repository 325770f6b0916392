namespace Coilclash.Engine.Tests.UI;

/// <summary>
/// A headless game with a window of a chosen size, a screen canvas (scaler at 1280×720, ray caster)
/// and an event system, with helpers to place elements and work the scripted pointer.
/// </summary>
public sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720, ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow)
    {
        Game = new TestGame(exceptionPolicy: exceptionPolicy);
        Resize(width, height);
        Canvas = CreateCanvas("Canvas");
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public TestGame Game { get; }
    public Canvas Canvas { get; }
    public EventSystem EventSystem { get; }
    public ScriptedPointer Pointer => Game.Host.Pointer;

    public void Resize(int width, int height) => Game.Context.Screen.SetSize(width, height);

    public Canvas CreateCanvas(string name, int sortingOrder = 0, bool scaler = true, bool raycaster = true)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (scaler) go.AddComponent<CanvasScaler>();
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An image covering <paramref name="area"/> of its parent, in the parent's units from its lower-left corner.</summary>
    public Image AddImage(string name, Rect area, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.transform);
        var image = go.AddComponent<Image>();
        var rect = image.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = area.position;
        rect.sizeDelta = area.size;
        return image;
    }

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Click(Vector2 position)
    {
        Pointer.Click(position);
        Game.RunFrames(2);
    }

    public void MoveTo(Vector2 position)
    {
        Pointer.MoveTo(position);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}

namespace Coilclash.Engine;

/// <summary>What the event system knows of the pointer when it sends an event. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>A pointer button.</summary>
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    /// <summary>The pointer position in pixels, y up.</summary>
    public Vector2 position { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the pointer was when it last went down.</summary>
    public Vector2 pressPosition { get; set; }

    public InputButton button { get; set; }

    /// <summary>The object the pointer is over (the one hit, not a parent that handles it).</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that received the pointer down (or would receive the click), while the pointer is held.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object hit when the pointer went down, whether it handles anything or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that receives the click if the pointer is released over it.</summary>
    public GameObject? pointerClick { get; set; }

    /// <summary>True from a press until its release: the release may count as a click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>The objects the pointer is over: the hit object and its ancestors that were entered.</summary>
    public List<GameObject> hovered { get; } = new();
}

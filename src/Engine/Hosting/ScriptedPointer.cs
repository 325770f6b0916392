namespace Coilclash.Engine;

/// <summary>
/// Pointer input for the headless host, given as a script: moves, presses and releases take effect
/// at the start of the next frame; a press is held until released.
/// </summary>
public sealed class ScriptedPointer
{
    readonly Queue<Step> _steps = new();
    Vector2 _position;
    Vector2 _lastQueuedPosition;
    bool _lastQueuedHeld;
    bool _held;

    public Vector2 Position => _position;
    public bool IsHeld => _held;

    /// <summary>Moves the pointer (pixels, y up) in the next frame.</summary>
    public ScriptedPointer MoveTo(Vector2 position)
    {
        // A move keeps the button as the steps before it leave it.
        Enqueue(new Step(position, _steps.Count > 0 ? _lastQueuedHeld : _held, Advance: false));
        return this;
    }

    /// <summary>Presses the primary button at <paramref name="position"/> (or where it is) in the next frame.</summary>
    public ScriptedPointer Press(Vector2? position = null)
    {
        Enqueue(new Step(position ?? LastPosition(), true, Advance: true));
        return this;
    }

    /// <summary>Releases the primary button in the frame after the steps queued so far.</summary>
    public ScriptedPointer Release(Vector2? position = null)
    {
        Enqueue(new Step(position ?? LastPosition(), false, Advance: true));
        return this;
    }

    /// <summary>A press in one frame and the release in the next.</summary>
    public ScriptedPointer Click(Vector2 position) => Press(position).Release(position);

    Vector2 LastPosition() => _steps.Count > 0 ? _lastQueuedPosition : _position;

    void Enqueue(Step step)
    {
        _steps.Enqueue(step);
        _lastQueuedPosition = step.Position;
        _lastQueuedHeld = step.Held;
    }

    /// <summary>Applies the steps for this frame: every move up to and including the next press or release.</summary>
    internal void Apply(InputState input)
    {
        while (_steps.Count > 0)
        {
            var step = _steps.Dequeue();
            _position = step.Position;
            _held = step.Held;
            if (step.Advance) break;
        }
        input.SetPointerPosition(_position);
        input.SetButton(0, _held);
    }

    readonly record struct Step(Vector2 Position, bool Held, bool Advance);
}

namespace Coilclash.Game.Tests.bridge.input;

/// <summary>
/// Plays the primary button frame by frame from a line of codes, one per frame:
/// <c>P</c> press, <c>R</c> release, <c>H</c> or <c>-</c> leave it as it is,
/// <c>T</c> a whole tap inside the frame (down and up while not held),
/// <c>A</c> up and down again inside the frame while held (a second press right after one).
/// </summary>
public sealed class PointerScript
{
    readonly TestGame _game;
    char _current;

    public PointerScript(TestGame game)
    {
        _game = game;
        _game.Host.InputScript = input =>
        {
            if (_current == 'T') input.SetButton(0, held: false, pressedThisFrame: true, releasedThisFrame: true);
            if (_current == 'A') input.SetButton(0, held: true, pressedThisFrame: true, releasedThisFrame: true);
        };
    }

    /// <summary>Runs one frame per code, at <paramref name="at"/> (pixels, y up).</summary>
    public void Play(string codes, Vector2 at = default)
    {
        foreach (char code in codes.Replace(" ", ""))
        {
            _current = code;
            if (code == 'P') _game.Host.Pointer.Press(at);
            else if (code == 'R') _game.Host.Pointer.Release(at);
            _game.Step();
        }
        _current = '\0';
    }
}

namespace Coilclash.Engine;

/// <summary>Keyboard input for the headless host: keys pressed stay held until released; changes take effect in the next frame.</summary>
public sealed class ScriptedKeyboard
{
    readonly HashSet<KeyCode> _held = new();

    public ScriptedKeyboard Press(KeyCode key)
    {
        _held.Add(key);
        return this;
    }

    public ScriptedKeyboard Release(KeyCode key)
    {
        _held.Remove(key);
        return this;
    }

    public ScriptedKeyboard ReleaseAll()
    {
        _held.Clear();
        return this;
    }

    internal void Apply(InputState input)
    {
        foreach (var key in _keyCodes)
        {
            input.SetKey(key, _held.Contains(key));
        }
    }

    static readonly KeyCode[] _keyCodes = Enum.GetValues<KeyCode>();
}

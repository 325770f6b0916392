namespace Modules.DesktopControls;

/// <summary>
/// One row of the settings screen: a label and a short list of choices, one of them current, read
/// from and written to the setting the row stands for. Stepping past either end comes round again,
/// unless the row is a scale (a volume) that stops at its ends; a click always comes round.
/// </summary>
public sealed class SettingRow
{
    static readonly string[] _switch = ["Off", "On"];

    readonly Func<int> _read;
    readonly Action<int> _write;

    public SettingRow(string label, IReadOnlyList<string> choices, Func<int> read, Action<int> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(label);
        ArgumentNullException.ThrowIfNull(choices);
        if (choices.Count == 0) throw new ArgumentException("A setting needs at least one choice.", nameof(choices));
        Label = label;
        Choices = choices;
        _read = read ?? throw new ArgumentNullException(nameof(read));
        _write = write ?? throw new ArgumentNullException(nameof(write));
    }

    /// <summary>An on/off row; "On" is choice 1.</summary>
    public static SettingRow Switch(string label, Func<bool> read, Action<bool> write)
        => new(label, _switch, () => read() ? 1 : 0, choice => write(choice == 1));

    /// <summary>A row over the values of an enumeration, shown with the given captions in the enumeration's order.</summary>
    public static SettingRow Of<TEnum>(string label, IReadOnlyList<string> captions, Func<TEnum> read, Action<TEnum> write) where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        if (captions.Count != values.Length) throw new ArgumentException($"{typeof(TEnum).Name} has {values.Length} values and {captions.Count} captions.", nameof(captions));
        return new SettingRow(label, captions, () => Math.Max(0, Array.IndexOf(values, read())), choice => write(values[choice]));
    }

    public string Label { get; }

    public IReadOnlyList<string> Choices { get; }

    /// <summary>The index of the current choice (a value the setting does not list reads as the first).</summary>
    public int Current
    {
        get
        {
            int current = _read();
            return current >= 0 && current < Choices.Count ? current : 0;
        }
    }

    public string CurrentCaption => Choices[Current];

    /// <summary>Whether stepping stops at the first and the last choice instead of coming round (a scale, such as a volume).</summary>
    public bool StopsAtEnds { get; init; }

    /// <summary>Moves the choice by <paramref name="by"/> places, coming round at either end (or stopping there, see <see cref="StopsAtEnds"/>), and writes it.</summary>
    public void Step(int by)
    {
        int count = Choices.Count;
        int next = StopsAtEnds ? Math.Clamp(Current + by, 0, count - 1) : ((Current + by) % count + count) % count;
        if (StopsAtEnds && next == Current) return;
        _write(next);
    }

    /// <summary>Moves on to the next choice, from the last one back to the first: what a click does.</summary>
    public void Cycle() => _write((Current + 1) % Choices.Count);
}

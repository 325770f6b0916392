namespace Coilclash.Engine;

/// <summary>
/// Walks the runs of a <see cref="Text"/>: its colour-tagged runs when it reads rich text, else the
/// whole text as one run without a colour of its own. Allocates nothing.
/// </summary>
public ref struct TextRunEnumerator
{
    readonly ReadOnlySpan<char> _plain;
    readonly bool _rich;
    RichTextRunEnumerator _runs;
    bool _plainDone;
    RichTextRun _current;

    internal TextRunEnumerator(string text, bool rich)
    {
        _plain = text;
        _rich = rich;
        _runs = RichText.Runs(rich ? text : ReadOnlySpan<char>.Empty);
    }

    public readonly RichTextRun Current => _current;

    public readonly TextRunEnumerator GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_rich)
        {
            if (!_runs.MoveNext()) return false;
            _current = _runs.Current;
            return true;
        }
        if (_plainDone || _plain.IsEmpty) return false;
        _plainDone = true;
        _current = new RichTextRun(_plain, false, 0);
        return true;
    }
}

using System.Runtime.CompilerServices;

namespace Coilclash.Engine;

/// <summary>
/// Walks rich text run by run without allocating: each <see cref="Current"/> is a slice of the
/// input with the colour in force there. Use it with <c>foreach (var run in RichText.Runs(text))</c>.
/// </summary>
public ref struct RichTextRunEnumerator
{
    // Longest tag body worth looking at; real tags are far shorter, and the limit keeps a stray
    // '<' in a long message from making the scan quadratic.
    const int MaxTagLength = 32;

    const int MaxColorDepth = 16;

    [InlineArray(MaxColorDepth)]
    struct ColorStack
    {
        uint _element;
    }

    readonly ReadOnlySpan<char> _text;
    int _position;
    ColorStack _colors;

    // Nesting depths of the open tags. Colours deeper than the stack keep the deepest colour
    // it holds; that only matters for text nobody writes.
    int _colorDepth;
    int _boldDepth;
    int _italicDepth;
    int _sizeDepth;

    RichTextRun _current;

    internal RichTextRunEnumerator(ReadOnlySpan<char> text)
    {
        _text = text;
    }

    public readonly RichTextRun Current => _current;

    public readonly RichTextRunEnumerator GetEnumerator() => this;

    public bool MoveNext()
    {
        int runStart = _position;
        while (_position < _text.Length)
        {
            int offset = _text[_position..].IndexOf('<');
            if (offset < 0)
            {
                _position = _text.Length;
                break;
            }

            int tagStart = _position + offset;
            if (!TryReadTag(tagStart, out var tag, out uint rgba, out int tagEnd))
            {
                // Not a tag: the '<' is ordinary text and stays in this run.
                _position = tagStart + 1;
                continue;
            }

            if (tagStart > runStart)
            {
                // Hand out the text before the tag first; the tag is read again on the next call.
                _position = tagStart;
                SetCurrent(runStart, tagStart);
                return true;
            }

            Apply(tag, rgba);
            _position = tagEnd;
            runStart = tagEnd;
        }

        if (_position > runStart)
        {
            SetCurrent(runStart, _position);
            return true;
        }
        _current = default;
        return false;
    }

    void SetCurrent(int start, int end)
    {
        bool hasColor = _colorDepth > 0;
        uint rgba = hasColor ? _colors[Math.Min(_colorDepth, MaxColorDepth) - 1] : 0;
        _current = new RichTextRun(_text[start..end], hasColor, rgba);
    }

    enum Tag
    {
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
        ItalicOpen,
        ItalicClose,
        SizeOpen,
        SizeClose,
    }

    /// <summary>Reads the tag at <paramref name="start"/> (a '&lt;'); false when it is not one this markup knows.</summary>
    readonly bool TryReadTag(int start, out Tag tag, out uint rgba, out int end)
    {
        tag = default;
        rgba = 0;
        end = 0;

        var rest = _text[(start + 1)..];
        int close = rest[..Math.Min(rest.Length, MaxTagLength + 1)].IndexOfAny('<', '>');
        if (close < 0 || rest[close] != '>') return false;
        var body = rest[..close];
        end = start + close + 2;

        if (Is(body, "b")) return Known(Tag.BoldOpen, out tag);
        if (Is(body, "i")) return Known(Tag.ItalicOpen, out tag);
        if (Is(body, "/b")) return _boldDepth > 0 && Known(Tag.BoldClose, out tag);
        if (Is(body, "/i")) return _italicDepth > 0 && Known(Tag.ItalicClose, out tag);
        if (Is(body, "/size")) return _sizeDepth > 0 && Known(Tag.SizeClose, out tag);
        if (Is(body, "/color")) return _colorDepth > 0 && Known(Tag.ColorClose, out tag);

        if (TryValue(body, "size=", out var size)) return IsSize(size) && Known(Tag.SizeOpen, out tag);
        if (TryValue(body, "color=", out var color)) return RichTextColors.TryParse(Unquote(color), out rgba) && Known(Tag.ColorOpen, out tag);
        return false;
    }

    static bool Known(Tag known, out Tag tag)
    {
        tag = known;
        return true;
    }

    static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        bool matches = body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = matches ? body[prefix.Length..] : default;
        return matches;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    /// <summary>A size is a number of pixels: digits with an optional decimal part.</summary>
    static bool IsSize(ReadOnlySpan<char> value)
    {
        int dot = value.IndexOf('.');
        var whole = dot < 0 ? value : value[..dot];
        var fraction = dot < 0 ? [] : value[(dot + 1)..];
        if (whole.IsEmpty || (dot >= 0 && fraction.IsEmpty)) return false;
        return !whole.ContainsAnyExceptInRange('0', '9') && !fraction.ContainsAnyExceptInRange('0', '9');
    }

    void Apply(Tag tag, uint rgba)
    {
        switch (tag)
        {
            case Tag.ColorOpen:
                if (_colorDepth < MaxColorDepth) _colors[_colorDepth] = rgba;
                _colorDepth++;
                break;
            case Tag.ColorClose: _colorDepth--; break;
            case Tag.BoldOpen: _boldDepth++; break;
            case Tag.BoldClose: _boldDepth--; break;
            case Tag.ItalicOpen: _italicDepth++; break;
            case Tag.ItalicClose: _italicDepth--; break;
            case Tag.SizeOpen: _sizeDepth++; break;
            case Tag.SizeClose: _sizeDepth--; break;
        }
    }
}

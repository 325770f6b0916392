/*
 * Builds a table of text cells once, hidden, and afterwards only rewrites the strings in it. Show
 * is the entry for each refresh: it switches the root on or off and, while open, reads the network
 * again, with Status composing the summary line and Fill writing one row for each unit. Nothing
 * here changes an ad unit. The Close button only tells the network to drop its DebuggerOpen flag,
 * so the panel itself goes at the next Show(false).
 */
using System.Globalization;

namespace Coilclash.Services.AdNetwork;

/// <summary>
/// The network's mediation debugger: the SDK's state, and for each ad unit its load state, loads,
/// failed loads in a row (the retries the provider is on), impressions and revenue. Units go by
/// their kind: the project's identifiers are not shown.
/// </summary>
internal sealed class DebuggerPanel
{
    /// <summary>
    /// The rows are laid out once, so this is also the limit of what is listed: with more units
    /// than rows, those first named latest are left out.
    /// </summary>
    const int Rows = 6;

    // The table's columns: where each starts from the panel's left edge, and how wide it is.
    static readonly (float X, float Width)[] _columns = [(30f, 130f), (165f, 270f), (440f, 80f), (525f, 170f), (700f, 80f), (785f, 100f)];

    static readonly Color _veil = new(0f, 0f, 0f, 0.6f);
    static readonly Color _panel = new(0.1f, 0.12f, 0.2f, 0.98f);
    static readonly Color _text = new(0.92f, 0.94f, 1f);
    static readonly Color _dim = new(0.65f, 0.7f, 0.82f);
    static readonly Color _rowShade = new(1f, 1f, 1f, 0.05f);

    readonly SimulatedAdNetwork _network;
    readonly GameObject _root;
    readonly Text _status;
    /// <summary>
    /// The second dimension has to match both _columns and the header array, because the loops that
    /// fill and blank the cells run over those lengths.
    /// </summary>
    readonly Text[,] _cells = new Text[Rows, 6];
    /// <summary>
    /// The status last written to the label; Show compares against it and leaves the label alone
    /// while nothing has changed.
    /// </summary>
    string _lastStatus = "";

    public DebuggerPanel(SimulatedAdNetwork network, Transform canvas)
    {
        _network = network;
        var root = AdUi.Fill("Mediation debugger", canvas);
        _root = root.gameObject;
        AdUi.Shape(root, _veil, ImageShape.Rectangle);
        var panel = AdUi.Box("Panel", root, AdUi.Middle, Vector2.Zero, new Vector2(900f, 520f));
        AdUi.Shape(panel, _panel, cornerRadius: 22f);
        var top = new Vector2(0.5f, 1f);
        AdUi.Label("Title", panel, top, new Vector2(0f, -24f), new Vector2(840f, 40f), "Mediation debugger", 32, _text);
        AdUi.Label("Subtitle", panel, top, new Vector2(0f, -62f), new Vector2(840f, 26f), "Simulated ad network · units by kind; their identifiers stay hidden", 17, _dim,
            TextAnchor.MiddleCenter, FontStyle.Normal);
        _status = AdUi.Label("Status", panel, top, new Vector2(0f, -100f), new Vector2(840f, 28f), "", 18, _text, TextAnchor.MiddleCenter, FontStyle.Normal);
        string[] header = ["Unit", "State", "Loads", "Failed in a row", "Shown", "Revenue"];
        // The headings are placed once and not kept in _cells, so no refresh touches them.
        for (int c = 0; c < header.Length; c++) Cell(panel, -146f, c, header[c], _dim, FontStyle.Bold);
        for (int i = 0; i < Rows; i++)
        {
            // Offsets count down from the panel's top edge, 40 a row: row 0 lies at -186 and row 5
            // at -386.
            float y = -186f - i * 40f;
            // Shades rows 0, 2 and 4. The shade is made before the row's cells because later
            // siblings are drawn over earlier ones; made after them, it would tint the text.
            if (i % 2 == 0) AdUi.Shape(AdUi.Box("Shade", panel, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(856f, 38f)), _rowShade, cornerRadius: 8f, catchesPointer: false);
            for (int c = 0; c < header.Length; c++) _cells[i, c] = Cell(panel, y, c, "", _text, FontStyle.Normal);
        }
        AdUi.Button("Close", panel, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(200f, 54f), "Close", new Color(0.92f, 0.93f, 0.97f),
            new Color(0.08f, 0.1f, 0.18f), 22, network.HideMediationDebugger);
        _root.SetActive(false);
    }

    public void Show(bool open)
    {
        if (_root.activeSelf != open) _root.SetActive(open);
        if (!open) return;
        // Only while it is open: a tool's panel, not a per-frame path of the game.
        string status = Status();
        if (status != _lastStatus)
        {
            _lastStatus = status;
            _status.text = status;
        }
        var units = _network.Units;
        for (int i = 0; i < Rows; i++)
        {
            // Rows beyond the units known so far are blanked; units are listed in the order they
            // were first named, so a unit keeps its row.
            if (i < units.Count) Fill(i, units[i]);
            else for (int c = 0; c < _columns.Length; c++) Set(_cells[i, c], "");
        }
    }

    static Text Cell(RectTransform panel, float y, int column, string text, Color color, FontStyle style)
    {
        var (x, width) = _columns[column];
        return AdUi.Label("Cell", panel, new Vector2(0f, 1f), new Vector2(x, y), new Vector2(width, 36f), text, 18, color, TextAnchor.MiddleLeft, style);
    }

    static void Set(Text cell, string text)
    {
        // Show passes through here for every cell on each refresh, and most values stay the same
        // between two of them.
        if (cell.text != text) cell.text = text;
    }

    string Status()
    {
        var config = _network.Config;
        // HasUserConsent has three values, and null means nobody has told the network yet. It is
        // read only where consent applies; elsewhere an answer already given is not displayed.
        string consent = config.ConsentApplies
            ? _network.HasUserConsent switch { true => "applies, given", false => "applies, refused", null => "applies, not asked yet" }
            : "does not apply";
        // The invariant culture keeps the text the same on every machine; P0 turns a share into
        // whole percent, so 0.85 reads as 85 %.
        return string.Create(CultureInfo.InvariantCulture,
            $"SDK {(_network.IsInitialized ? "started" : "starting")} · consent {consent} · country {config.CountryCode} · fill rate {config.FillRate:P0} · display failures {config.DisplayFailureRate:P0}");
    }

    void Fill(int row, SimulatedAdUnit unit)
    {
        // The error belongs to the Failed state alone: a load that brings an ad clears LastError.
        string state = unit.State switch
        {
            AdUnitState.Failed => $"Failed ({unit.LastError})",
            AdUnitState.NotLoaded => "Not loaded",
            var other => other.ToString(),
        };
        // Visibility is separate from the load state, since these two kinds load while hidden too;
        // a banner can read "Ready, hidden".
        if (unit.Kind is AdUnitKind.Banner or AdUnitKind.MRec) state += unit.Visible ? ", shown" : ", hidden";
        Set(_cells[row, 0], unit.Kind == AdUnitKind.MRec ? "MREC" : unit.Kind.ToString());
        Set(_cells[row, 1], state);
        Set(_cells[row, 2], Number(unit.Loads));
        // Falls back to 0 with the first ad that loads, so it is not a total of failures.
        Set(_cells[row, 3], Number(unit.FailuresInARow));
        Set(_cells[row, 4], Number(unit.Impressions));
        // Rounded to four decimals, because a single impression can be worth far less than a cent:
        // 0.01234 reads as $0.0123.
        Set(_cells[row, 5], unit.Revenue.ToString("$0.0000", CultureInfo.InvariantCulture));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

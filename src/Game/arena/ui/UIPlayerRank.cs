namespace Modules.Coilclash.UI;

/// <summary>
/// The leaderboard's extra row for the player when the four rows do not show them: "You", the
/// player's points and place. While the player's dragon is dead it keeps the last points, greyed.
/// </summary>
public sealed class UIPlayerRank : Behaviour
{
    public const string Name = "You";

    [SerializeField] internal Text? _rank;
    [SerializeField] internal Text? _name;
    [SerializeField] internal Text? _points;

    /// <summary>The graphics drawn greyed while the player is dead.</summary>
    [SerializeField] internal List<Graphic?> _greyed = new();

    readonly List<Color> _colors = new();
    bool _isGreyed;

    public bool IsShown => gameObject.activeSelf;

    public bool IsGreyed => _isGreyed;

    public int Rank { get; private set; }

    public void Show(int rank, int points, bool alive)
    {
        Rank = rank;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (IsAlive(_name) && _name!.text != Name) _name.text = Name;
        UIText.SetNumber(_rank, rank);
        UIText.SetNumber(_points, points);
        if (_isGreyed == !alive) return;
        _isGreyed = !alive;
        // The colours as built, taken before the first greying.
        if (_colors.Count != _greyed.Count)
        {
            _colors.Clear();
            foreach (var graphic in _greyed) _colors.Add(IsAlive(graphic) ? graphic!.color : Color.white);
        }
        for (int i = 0; i < _greyed.Count && i < _colors.Count; i++)
        {
            if (IsAlive(_greyed[i])) _greyed[i]!.color = _isGreyed ? Tinted(_colors[i]) : _colors[i];
        }
    }

    // Drained of most of its colour and a little darker: grey, but as light as it was, so it still reads.
    static Color Tinted(Color c)
    {
        float grey = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        return new Color(0.85f * (0.8f * grey + 0.2f * c.r), 0.85f * (0.8f * grey + 0.2f * c.g), 0.85f * (0.8f * grey + 0.2f * c.b), c.a);
    }

    public void Hide()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}

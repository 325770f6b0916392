using Modules.Coilclash.Goods;
using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// The round minimap in a corner of the HUD: the arena's wall ring, the large obstacles, the
/// bonuses in their colours, the other dragons in theirs — the longer, the bigger the dot — and
/// the player's dragon on top with a white rim. Its dots are made with the screen and reused, so a
/// frame only moves them; a dot is switched on or off only when the number of things changes.
/// The settings switch the whole map off.
/// </summary>
public sealed class UIMinimap : AUIEntity
{
    /// <summary>What is drawn; hidden while the settings have the minimap off.</summary>
    [SerializeField] internal RectTransform? _content;

    [SerializeField] internal RectTransform? _player;

    /// <summary>The inside of the player's dot, in the player's colour (its rim stays white).</summary>
    [SerializeField] internal Image? _playerFill;
    [SerializeField] internal List<Image> _dragons = new();
    [SerializeField] internal List<Image> _bonuses = new();
    [SerializeField] internal List<Image> _obstacles = new();

    [SerializeField] internal Color _pointBonus = Color.yellow;
    [SerializeField] internal Color _speedBonus = Color.blue;
    [SerializeField] internal Color _shieldBonus = Color.green;

    /// <summary>The wall ring's radius, map units (the map's rectangle is its diameter).</summary>
    [SerializeField] internal float _ringRadius = 80f;

    /// <summary>Dragons' dots: from this diameter, this much more per root of the length, up to the largest.</summary>
    [SerializeField] internal float _smallestDragon = 6f;

    [SerializeField] internal float _largestDragon = 20f;
    [SerializeField] internal float _perRootOfLength = 1.7f;
    [SerializeField] internal float _bonusDot = 9f;

    /// <summary>Obstacles this hard to break, or harder, are shown; the small ones would only clutter the map.</summary>
    [SerializeField] internal int _largeObstacle = 16;

    [SerializeField] internal float _smallestObstacle = 5f;
    [SerializeField] internal float _perRootOfThreshold = 0.8f;

    int _dragonsShown = -1, _bonusesShown = -1, _obstaclesShown = -1;
    float _arenaRadius;

    /// <summary>Whether the map is on (the settings' choice).</summary>
    public bool Shown => _content is not null && _content.gameObject.activeSelf;

    public int LargeObstacle => _largeObstacle;

    public int DragonCapacity => _dragons.Count;
    public int BonusCapacity => _bonuses.Count;
    public int ObstacleCapacity => _obstacles.Count;

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        screen.Get<Minimap>().View = this;
        foreach (var dot in _dragons) dot.gameObject.SetActive(false);
        foreach (var dot in _bonuses) dot.gameObject.SetActive(false);
        foreach (var dot in _obstacles) dot.gameObject.SetActive(false);
        _dragonsShown = _bonusesShown = _obstaclesShown = 0;
        Follow();
    }

    protected override void Update() => Follow();

    // Shows or hides the map as the settings say; a change lays the HUD out again.
    void Follow()
    {
        if (_content is null) return;
        bool wanted = DesktopServices.Settings.ShowMinimap;
        if (_content.gameObject.activeSelf != wanted) _content.gameObject.SetActive(wanted);
    }

    /// <summary>Starts a frame of the map for an arena whose wall ring has this radius (world units).</summary>
    public void Begin(float arenaRadius) => _arenaRadius = arenaRadius;

    public void PlacePlayer(Vector3 world, int length, Color color, bool alive)
    {
        if (_player is null) return;
        if (_player.gameObject.activeSelf != alive) _player.gameObject.SetActive(alive);
        if (!alive) return;
        if (_playerFill is not null) _playerFill.color = color;
        // A little larger than another dragon of its length, so that it is found at a glance.
        float diameter = MinimapProjection.DotDiameter(length, _smallestDragon, _largestDragon, _perRootOfLength) + 4f;
        Place(_player, world, diameter);
    }

    public void PlaceDragon(int index, Vector3 world, int length, Color color)
    {
        if (index >= _dragons.Count) return;
        var dot = _dragons[index];
        dot.color = color;
        Place(dot.rectTransform, world, MinimapProjection.DotDiameter(length, _smallestDragon, _largestDragon, _perRootOfLength));
    }

    public void PlaceBonus(int index, Vector3 world, IBonusApplyer? bonus)
    {
        if (index >= _bonuses.Count) return;
        var dot = _bonuses[index];
        dot.color = bonus switch
        {
            PointBonus => _pointBonus,
            ShieldBonus => _shieldBonus,
            _ => _speedBonus,
        };
        Place(dot.rectTransform, world, _bonusDot);
    }

    public void PlaceObstacle(int index, Vector3 world, int destroyThreshold)
    {
        if (index >= _obstacles.Count) return;
        Place(_obstacles[index].rectTransform, world, _smallestObstacle + _perRootOfThreshold * MathF.Sqrt(Math.Max(0, destroyThreshold - _largeObstacle)));
    }

    /// <summary>Ends the frame: as many dots of each kind show as were placed.</summary>
    public void End(int dragons, int bonuses, int obstacles)
    {
        ShowFirst(_dragons, dragons, ref _dragonsShown);
        ShowFirst(_bonuses, bonuses, ref _bonusesShown);
        ShowFirst(_obstacles, obstacles, ref _obstaclesShown);
    }

    void Place(RectTransform dot, Vector3 world, float diameter)
    {
        float limit = MathF.Max(0f, _ringRadius - diameter * 0.5f);
        var point = MinimapProjection.ToMap(world, _arenaRadius, _ringRadius, limit);
        if (dot.anchoredPosition != point) dot.anchoredPosition = point;
        var size = new Vector2(diameter, diameter);
        if (dot.sizeDelta != size) dot.sizeDelta = size;
    }

    static void ShowFirst(List<Image> dots, int count, ref int shown)
    {
        count = Math.Clamp(count, 0, dots.Count);
        if (count == shown) return;
        for (int i = 0; i < dots.Count; i++)
        {
            bool on = i < count;
            if (dots[i].gameObject.activeSelf != on) dots[i].gameObject.SetActive(on);
        }
        shown = count;
    }
}

using Modules.Coilclash.Dragons;
using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>
/// The four-row leaderboard: per row the dragon's name in its colour, its flag and its points. The
/// player's own row shows an outline instead of a flag. With fewer than four dragons the last one
/// fills the remaining rows. An optional fifth row keeps the player on the board when the four do
/// not show them: their place when they are further down, their last points, greyed, once their
/// dragon is dead.
/// </summary>
public sealed class UILeaderBoard : AUIEntity
{
    public const int RowCount = 4;

    [SerializeField] internal List<Text?> _names = new();
    [SerializeField] internal List<Text?> _points = new();
    [SerializeField] internal List<Image?> _imagesCountries = new();
    [SerializeField] internal List<Image?> _imagesOutline = new();

    /// <summary>The player's own row under the four; none leaves the board at four rows.</summary>
    [SerializeField] internal UIPlayerRank? _playerRow;

    // The player's points as last seen this round; -1 before the player was seen.
    int _lastPlayerPoints = -1;

    public override void Init(EcsWorld world, EcsEntity screen) => screen.Get<LeaderBoard>().View = this;

    /// <summary>Fills the rows from <paramref name="dragonHeads"/>, which is sorted best first.</summary>
    public void SetBoardValue(DragonHead[] dragonHeads)
    {
        for (int row = 0; row < RowCount; row++)
        {
            if (dragonHeads is null || dragonHeads.Length == 0)
            {
                ClearRow(row);
                continue;
            }
            var dragon = dragonHeads.SafeGetAt(row);
            if (At(_names, row) is { } name)
            {
                name.text = dragon.DragonName;
                name.color = dragon.DragonNameColor;
            }
            if (At(_imagesCountries, row) is { } flag) flag.sprite = dragon.CountryImage?.sprite;
            UIText.SetNumber(At(_points, row), dragon.Points);

            bool isPlayer = dragon.HeadID == -1;
            SetShown(At(_imagesCountries, row), !isPlayer);
            SetShown(At(_imagesOutline, row), isPlayer);
        }
        UpdatePlayerRow(dragonHeads);
    }

    void UpdatePlayerRow(DragonHead[]? dragonHeads)
    {
        if (!IsAlive(_playerRow)) return;
        var row = _playerRow!;
        if (dragonHeads is null || dragonHeads.Length == 0)
        {
            // Between levels: the next round starts without the last one's player.
            _lastPlayerPoints = -1;
            row.Hide();
            return;
        }
        int index = -1;
        for (int i = 0; i < dragonHeads.Length; i++)
        {
            if (dragonHeads[i].HeadID != -1) continue;
            index = i;
            break;
        }
        if (index >= 0)
        {
            _lastPlayerPoints = dragonHeads[index].Points;
            if (index < RowCount) row.Hide();
            else row.Show(index + 1, _lastPlayerPoints, alive: true);
            return;
        }
        if (_lastPlayerPoints < 0)
        {
            row.Hide();
            return;
        }
        // The player's dragon is gone: its last points against those still playing.
        int rank = 1;
        foreach (var dragon in dragonHeads)
        {
            if (dragon.Points > _lastPlayerPoints) rank++;
        }
        row.Show(rank, _lastPlayerPoints, alive: false);
    }

    // Before any dragon exists there is nobody to list: the row stays blank rather than show stale names.
    void ClearRow(int row)
    {
        if (At(_names, row) is { } name) name.text = "";
        if (At(_points, row) is { } points) points.text = "";
        SetShown(At(_imagesCountries, row), false);
        SetShown(At(_imagesOutline, row), false);
    }

    static T? At<T>(List<T?> list, int index) where T : Component
        => list is not null && index < list.Count && IsAlive(list[index]) ? list[index] : null;

    static void SetShown(Component? element, bool shown)
    {
        if (element is null) return;
        if (element.gameObject.activeSelf != shown) element.gameObject.SetActive(shown);
    }
}

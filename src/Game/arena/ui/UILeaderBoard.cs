using UICoreECS;
using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.UI;

/// <summary>
/// The four-row leaderboard: per row the dragon's name in its colour, its flag and its points. The
/// player's own row shows an outline instead of a flag. With fewer than four dragons the last one
/// fills the remaining rows.
/// </summary>
public sealed class UILeaderBoard : AUIEntity
{
    public const int RowCount = 4;

    [SerializeField] internal List<Text?> _names = new();
    [SerializeField] internal List<Text?> _points = new();
    [SerializeField] internal List<Image?> _imagesCountries = new();
    [SerializeField] internal List<Image?> _imagesOutline = new();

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

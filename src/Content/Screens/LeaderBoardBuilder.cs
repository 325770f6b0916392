/*
 * Builds the leaderboard's object tree once and hands back the UILeaderBoard that holds references
 * into it. Build sizes the board, has BuildRow append each ranked row's graphics to the widget's
 * parallel lists, then attaches the separate player row through _playerRow. Names and points start
 * empty, and the outlines, flags and player row start inactive, so the board shows only place
 * badges on dark bars until something fills it in.
 */
using Coilclash.Content.Ui;
using Modules.Coilclash.UI;

namespace Coilclash.Content.Screens;

// The leaderboard in the top right corner: four rows of place, flag, name and points. The player's
// row gets a gold rim in place of its flag. A fifth row under them, a little apart, keeps the
// player on the board when the four do not show them.
internal static class LeaderBoardBuilder
{
    const float Width = 340f;
    const float RowHeight = 46f;
    const float RowGap = 6f;
    const float PlayerRowGap = 14f;

    /// <summary>
    /// Indexed by row, so it needs at least UILeaderBoard.RowCount entries; a shorter array makes
    /// BuildRow throw.
    /// </summary>
    static readonly Color[] _placeColors = [HudPalette.Gold, HudPalette.Silver, HudPalette.Bronze, HudPalette.Plain];

    public static UILeaderBoard Build(Transform root)
    {
        // The last ranked row has no gap under it, hence the minus RowGap. With four rows: 4 * 52
        // - 6 + 14 + 46 = 262.
        float height = UILeaderBoard.RowCount * (RowHeight + RowGap) - RowGap + PlayerRowGap + RowHeight;
        var board = UiFactory.Rect("Leaderboard", root, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(Width, height), new Vector2(1f, 1f));
        var widget = board.gameObject.AddComponent<UILeaderBoard>();
        // Rows must be built in ascending order, because BuildRow appends and the list position is
        // what ties a graphic to its place.
        for (int i = 0; i < UILeaderBoard.RowCount; i++) BuildRow(board, i, widget);
        widget._playerRow = BuildPlayerRow(board);
        return widget;
    }

    static UIPlayerRank BuildPlayerRow(Transform board)
    {
        // Measured from the board's top edge to the row's centre. With four rows: -208 + 6 - 14 -
        // 23 = -239, so the row ends at -262, exactly the board's height.
        float y = -UILeaderBoard.RowCount * (RowHeight + RowGap) + RowGap - PlayerRowGap - RowHeight / 2f;
        var row = UiFactory.Rect("Player row", board, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(Width, RowHeight));
        // Made before the background, which then covers all but a 4 unit border of it; this rim
        // stays on, since the whole row is toggled instead.
        var rim = ScreenParts.Backing("Outline", row, ScreenParts.Centre, Vector2.Zero, new Vector2(Width + 8f, RowHeight + 8f), HudPalette.Gold, cornerRadius: (RowHeight + 8f) / 2f);
        ScreenParts.Backing("Background", row, ScreenParts.Centre, Vector2.Zero, new Vector2(Width, RowHeight), HudPalette.PanelSolid, cornerRadius: RowHeight / 2f);
        var left = new Vector2(0f, 0.5f);
        var badge = ScreenParts.Backing("Place", row, left, new Vector2(26f, 0f), new Vector2(40f, 34f), HudPalette.Gold, cornerRadius: 17f);
        var view = row.gameObject.AddComponent<UIPlayerRank>();
        view._rank = UiFactory.Label("Number", badge.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(40f, 34f), "", 20, UiFactory.Ink);
        view._name = UiFactory.Label("Name", row, left, new Vector2(180f, 0f), new Vector2(160f, 36f), UIPlayerRank.Name, 24, HudPalette.Gold, TextAnchor.MiddleLeft);
        view._points = UiFactory.Label("Points", row, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(84f, 36f), "", 26, HudPalette.Text, TextAnchor.MiddleRight);
        // The graphics that are greyed as a group; the dark background and the number on the badge
        // are left out.
        view._greyed = [rim, badge, view._name, view._points];
        row.gameObject.SetActive(false);
        return view;
    }

    static void BuildRow(Transform board, int index, UILeaderBoard widget)
    {
        // Row centres step down by 52 from the top edge: -23, -75, -127 and so on.
        var row = UiFactory.Rect($"Row {index + 1}", board, new Vector2(0.5f, 1f), new Vector2(0f, -RowHeight / 2f - index * (RowHeight + RowGap)), new Vector2(Width, RowHeight));
        var outline = ScreenParts.Backing("Outline", row, ScreenParts.Centre, Vector2.Zero, new Vector2(Width + 8f, RowHeight + 8f), HudPalette.Gold, cornerRadius: (RowHeight + 8f) / 2f);
        outline.gameObject.SetActive(false);
        ScreenParts.Backing("Background", row, ScreenParts.Centre, Vector2.Zero, new Vector2(Width, RowHeight), HudPalette.PanelSolid, cornerRadius: RowHeight / 2f);

        var left = new Vector2(0f, 0.5f);
        var badge = ScreenParts.Backing("Place", row, left, new Vector2(26f, 0f), new Vector2(34f, 34f), _placeColors[index], ImageShape.Circle);
        UiFactory.Label("Number", badge.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(34f, 34f), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, UiFactory.Ink);

        var flag = ScreenParts.Backing("Flag", row, left, new Vector2(72f, 0f), new Vector2(40f, 28f), Color.white, ImageShape.Rectangle);
        // Keeps a flag's own proportions inside the 40 by 28 box instead of stretching it.
        flag.preserveAspect = true;
        flag.gameObject.SetActive(false);

        var name = UiFactory.Label("Name", row, left, new Vector2(180f, 0f), new Vector2(160f, 36f), "", 24, HudPalette.Text, TextAnchor.MiddleLeft);
        // A name wider than its 160 unit box runs on along the line rather than wrapping.
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        var points = UiFactory.Label("Points", row, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(84f, 36f), "", 26, HudPalette.Text, TextAnchor.MiddleRight);

        // One append to each list per row keeps them aligned: index i means the same row in all of
        // them.
        widget._names.Add(name);
        widget._points.Add(points);
        widget._imagesCountries.Add(flag);
        widget._imagesOutline.Add(outline);
    }
}

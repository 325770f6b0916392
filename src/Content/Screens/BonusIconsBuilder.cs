/*
 * Builds a column that holds one icon per bonus and hands each icon's object and its fill image to
 * a UIBonusIcons component. Build lays out the column and calls Icon once per bonus, varying only
 * the height, sign and colour.
 */
using Coilclash.Content.Ui;
using Modules.Coilclash.UI;

namespace Coilclash.Content.Screens;

// The bonus icons down the left edge: a dark disc, a coloured ring that empties as the bonus runs
// out, and the bonus's sign in the middle.
internal static class BonusIconsBuilder
{
    const float Size = 84f;
    const float Spacing = 100f;

    public static UIBonusIcons Build(Transform root)
    {
        // The x offset is 24 + 84 / 2 = 66, which leaves a margin of 24 at the left edge.
        var column = UiFactory.Rect("Bonus icons", root, new Vector2(0f, 0.5f), new Vector2(24f + Size / 2f, 0f), new Vector2(Size, 3f * Spacing));
        var icons = column.gameObject.AddComponent<UIBonusIcons>();
        (icons._pointBonus, icons._pointBonusImage) = Icon(column, "Point bonus", Spacing, "×2", HudPalette.PointBonus);
        (icons._speedBonus, icons._speedBonusImage) = Icon(column, "Speed bonus", 0f, "»", HudPalette.SpeedBonus);
        (icons._shieldBonus, icons._shieldBonusImage) = Icon(column, "Shield bonus", -Spacing, "♥", HudPalette.ShieldBonus);
        return icons;
    }

    static (GameObject Icon, Image Fill) Icon(Transform column, string name, float y, string sign, Color color)
    {
        var disc = ScreenParts.Backing(name, column, ScreenParts.Centre, new Vector2(0f, y), new Vector2(Size, Size), HudPalette.Panel, ImageShape.Circle);
        var fill = ScreenParts.Backing("Fill", disc.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(Size - 6f, Size - 6f), color, ImageShape.Circle);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        fill.fillClockwise = false;
        // Added after the fill so that it covers the fill's middle: 62 across inside 78 leaves a
        // ring 8 wide.
        ScreenParts.Backing("Inner", disc.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(Size - 22f, Size - 22f), HudPalette.PanelSolid, ImageShape.Circle);
        UiFactory.Label("Sign", disc.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(Size, Size), sign, 30, color);
        // The disc is the parent of the other pieces, so switching it off hides the whole icon.
        return (disc.gameObject, fill);
    }
}

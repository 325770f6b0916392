using Coilclash.Content.Ui;
using Modules.DesktopControls;

namespace Coilclash.Content.Screens;

// The round minimap: a dark disc with the arena's floor inside a warm red ring (the walls), and
// pools of dots over it — large obstacles in a faint stone grey, bonuses in their colours, the other
// dragons in theirs, and the player's dragon on top with a white rim. The HUD layout puts it in
// the bottom left corner.
internal static class MinimapBuilder
{
    public const float Diameter = 180f;
    const float RingRadius = 80f;
    const float WallWidth = 3f;

    // Enough for the largest level (50 enemies); more bonuses or large obstacles than this show only in part.
    const int DragonDots = 50;
    const int BonusDots = 24;
    const int ObstacleDots = 48;

    static readonly Color _wall = new(0.93f, 0.4f, 0.32f, 1f);
    static readonly Color _floor = new(0.16f, 0.2f, 0.3f, 0.92f);
    // Obstacles stay in the background of the map: the dragons are what the player looks for.
    static readonly Color _stone = new(0.6f, 0.57f, 0.54f, 0.55f);

    public static UIMinimap Build(Transform root)
    {
        var holder = UiFactory.Rect("Minimap", root, new Vector2(0f, 0f), new Vector2(20f + Diameter / 2f, 20f + Diameter / 2f), new Vector2(Diameter, Diameter));
        var map = holder.gameObject.AddComponent<UIMinimap>();
        var content = UiFactory.Stretch("Content", holder);
        map._content = content;
        Disc("Disc", content, Diameter, HudPalette.Panel);
        Disc("Wall", content, 2f * (RingRadius + WallWidth), _wall);
        Disc("Floor", content, 2f * (RingRadius - WallWidth), _floor);
        map._ringRadius = RingRadius - WallWidth;

        map._obstacles = Dots("Obstacles", content, ObstacleDots, _stone);
        map._bonuses = Dots("Bonuses", content, BonusDots, Color.white);
        map._dragons = Dots("Dragons", content, DragonDots, Color.white);
        var player = Disc("Player", content, 12f, Color.white);
        var fill = ScreenParts.Backing("Fill", player.transform, ScreenParts.Centre, Vector2.Zero, Vector2.Zero, Color.white, ImageShape.Circle);
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        fill.rectTransform.offsetMin = new Vector2(2f, 2f);
        fill.rectTransform.offsetMax = new Vector2(-2f, -2f);
        map._player = player.rectTransform;
        map._playerFill = fill;
        map._pointBonus = HudPalette.PointBonus;
        map._speedBonus = HudPalette.SpeedBonus;
        map._shieldBonus = HudPalette.ShieldBonus;
        return map;
    }

    static Image Disc(string name, Transform parent, float diameter, Color color)
        => ScreenParts.Backing(name, parent, ScreenParts.Centre, Vector2.Zero, new Vector2(diameter, diameter), color, ImageShape.Circle);

    static List<Image> Dots(string name, Transform parent, int count, Color color)
    {
        var layer = UiFactory.Rect(name, parent, ScreenParts.Centre, Vector2.Zero, Vector2.Zero);
        var dots = new List<Image>(count);
        for (int i = 0; i < count; i++) dots.Add(Disc("Dot", layer, 8f, color));
        return dots;
    }
}

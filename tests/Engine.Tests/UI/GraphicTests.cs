/*
 * Tests the values that images and texts hand out for drawing: colour with group alpha, filled
 * rectangles, radial angles, aspect-fitted rectangles and coloured text runs. Nothing is rendered.
 * The tests set properties on an Image, Text or CanvasGroup in the scene and ask the graphic for
 * the derived value, which has to follow each change at once. Most expected numbers can be worked
 * out by hand from the sizes and factors set just before.
 */
namespace Coilclash.Engine.Tests.UI;

public class GraphicTests : IDisposable
{
    readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Group_alphas_Should_multiply_down_the_tree_until_a_group_ignores_its_parents()
    {
        var screen = new GameObject("screen", _ui.Canvas.transform);
        var outer = screen.AddComponent<CanvasGroup>();
        outer.alpha = 0.5f;
        var panel = new GameObject("panel", screen.transform);
        var inner = panel.AddComponent<CanvasGroup>();
        inner.alpha = 0.4f;
        var image = new GameObject("image", panel.transform).AddComponent<Image>();
        image.color = new Color(1f, 0.5f, 0.25f, 0.8f);

        // 0.5 * 0.4 = 0.2 from both groups. With the image's own alpha the drawn value becomes 0.8
        // * 0.2 = 0.16, while image.color keeps its 0.8.
        UiAssert.Close(0.2f, image.GetGroupAlpha());
        UiAssert.Close(new Color(1f, 0.5f, 0.25f, 0.16f), image.GetDrawColor());
        Assert.Equal(0.8f, image.color.a);

        inner.ignoreParentGroups = true;
        // Only the inner group's 0.4 is left, as the walk up the tree ends there.
        UiAssert.Close(0.4f, image.GetGroupAlpha());
        inner.ignoreParentGroups = false;
        // A disabled group counts as if it were not there, but its parents still apply, which
        // leaves the outer 0.5.
        inner.enabled = false;
        UiAssert.Close(0.5f, image.GetGroupAlpha());

        // The alpha is held between 0 and 1: 3 reads back as 1, and -1 makes the image fully
        // transparent.
        outer.alpha = 3f;
        Assert.Equal(1f, outer.alpha);
        outer.alpha = -1f;
        UiAssert.Close(0f, image.GetDrawColor().a);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_Should_be_clamped_to_zero_to_one(float set, float expected)
    {
        var image = _ui.AddImage("timer", new Rect(0f, 0f, 10f, 10f));
        image.fillAmount = set;
        // Not a number has to end up as 0, so it cannot spread into the sizes and angles worked
        // out from the fill.
        Assert.Equal(expected, image.fillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 20f, 100f, 20f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0f, 0f, 100f, 40f)]
    public void A_linear_fill_Should_cover_the_part_next_to_its_origin(FillMethod method, int origin, float amount,
        float x, float y, float width, float height)
    {
        var image = _ui.AddImage("bar", new Rect(0f, 0f, 100f, 40f));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        // A quarter of the width 100 is 25: origin 0 starts at x 0, origin 1 at 100 - 25 = 75.
        // Vertically, half of 40 is 20, starting at y 0 or 20. The radial row expects the full
        // rectangle, because only linear methods cut it.
        image.fillAmount = amount;
        // The image's pivot is its lower-left corner, so its local rectangle starts at 0, 0.
        Assert.Equal(new Rect(x, y, width, height), image.GetFilledRect());

        // The fill settings stay as they were but have no effect once the type is not Filled.
        image.type = ImageType.Simple;
        Assert.Equal(new Rect(0f, 0f, 100f, 40f), image.GetFilledRect());
    }

    [Theory]
    [InlineData(Image.Origin360.Bottom, true, 0.25f, -90f, -90f)]
    [InlineData(Image.Origin360.Top, true, 0.5f, 90f, -180f)]
    [InlineData(Image.Origin360.Right, false, 0.75f, 0f, 270f)]
    [InlineData(Image.Origin360.Left, false, 1f, 180f, 360f)]
    public void A_radial_fill_Should_start_at_its_origin_and_sweep_by_the_amount(Image.Origin360 origin, bool clockwise, float amount,
        float expectedStart, float expectedSweep)
    {
        var image = _ui.AddImage("cooldown", new Rect(0f, 0f, 50f, 50f));
        // A new image is not of the filled type, so there are no angles to give yet.
        Assert.False(image.TryGetRadialFill(out _, out _));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = (int)origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        Assert.True(image.TryGetRadialFill(out float start, out float sweep));
        // Angles are in degrees, with right at 0, top at 90, left at 180 and bottom at -90. The
        // sweep is the amount times 360 and negative when clockwise, so 0.25 from the bottom gives
        // -90.
        Assert.Equal(expectedStart, start);
        UiAssert.Close(expectedSweep, sweep, 1e-3f);
    }

    [Fact]
    public void Preserving_the_aspect_Should_fit_the_sprite_inside_the_rectangle_by_the_pivot()
    {
        var flag = Sprite.Create(Texture2D.Stripes(6, 4, vertical: false, Color.white, Color.red), name: "flag");
        var image = _ui.AddImage("flag", new Rect(0f, 0f, 100f, 100f));
        image.sprite = flag;
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), image.GetDrawingRect());

        image.preserveAspect = true;
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The sprite is 6 by 4, a ratio of 1.5. In a square of 100 the width is the limit, so the
        // height is 100 / 1.5 = 66.7, centred on the pivot from -33.3.
        Assert.Equal(new Rect(-50f, -100f / 3f, 100f, 200f / 3f), image.GetDrawingRect());
        image.rectTransform.sizeDelta = new Vector2(300f, 100f);
        // Now the height of 100 is the limit, so the width becomes 150 and starts at -75, with
        // empty space on both sides.
        Assert.Equal(new Rect(-75f, -50f, 150f, 100f), image.GetDrawingRect());
    }

    [Fact]
    public void A_text_Should_hand_out_its_coloured_runs_with_the_group_alpha_applied()
    {
        var text = new GameObject("score", _ui.Canvas.transform).AddComponent<Text>();
        text.text = "Kills: <color=#FF000080>3</color> of <b>5</b>";
        text.color = new Color(1f, 1f, 1f, 1f);
        _ui.Canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var runs = new List<(string Text, Color Color)>();
        foreach (var run in text.GetRuns()) runs.Add((run.Text.ToString(), text.GetRunColor(run)));
        Assert.Equal(["Kills: ", "3", " of ", "5"], runs.Select(r => r.Text));
        // The tag's last two hex digits, 80, are an alpha of 128 out of 255. Halved by the group
        // this gives about 0.25.
        UiAssert.Close(new Color(1f, 0f, 0f, 128f / 255f * 0.5f), runs[1].Color);
        UiAssert.Close(new Color(1f, 1f, 1f, 0.5f), runs[0].Color);
        Assert.Equal("Kills: 3 of 5", text.GetDisplayedText());

        // Without rich text the tags are ordinary characters, so the whole string comes back as a
        // single run.
        text.richText = false;
        var plain = new List<string>();
        foreach (var run in text.GetRuns()) plain.Add(run.Text.ToString());
        Assert.Equal([text.text], plain);
        Assert.Equal(text.text, text.GetDisplayedText());

        text.text = null!;
        Assert.Equal("", text.text);
        // The body fails on the first run it gets, so the loop passes only by not running at all.
        foreach (var _ in text.GetRuns()) Assert.Fail("an empty text has no runs");
    }
}

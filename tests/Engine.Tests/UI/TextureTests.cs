/*
 * Checks the pixel storage of Texture2D and the sprites cut from it, without a game or a window.
 * Pixel rows count from the bottom, and the tests pin that order for single pixels, bulk writes,
 * raw bytes and stripes. They also fix the version counter that goes up with a change, and the
 * inputs that must be refused.
 */
namespace Coilclash.Engine.Tests.UI;

public class TextureTests
{
    [Fact]
    public void Every_change_of_the_pixels_Should_raise_the_version()
    {
        var texture = new Texture2D(4, 3, "flag");
        int version = texture.version;
        texture.SetPixel(1, 2, Color.red);
        Assert.True(texture.version > version);
        Assert.Equal(Color.red, texture.GetPixel(1, 2));
        Assert.Equal(Color.clear, texture.GetPixel(0, 0));

        // The version is read again before each change, so each kind of write has to raise it by
        // itself. By how much is left open.
        version = texture.version;
        texture.Fill(Color.blue);
        Assert.True(texture.version > version);
        Assert.Equal(Color.blue, texture.GetPixel(1, 2));

        version = texture.version;
        // Of columns -2 to 1 and rows 2 to 11, only columns 0 and 1 of row 2 lie inside the 4×3
        // texture. The neighbours at (2, 2) and (1, 1) therefore stay blue.
        texture.FillRect(-2, 2, 4, 10, Color.green); // clipped to the texture
        Assert.True(texture.version > version);
        Assert.Equal(Color.green, texture.GetPixel(1, 2));
        Assert.Equal(Color.blue, texture.GetPixel(2, 2));
        Assert.Equal(Color.blue, texture.GetPixel(1, 1));

        var raw = texture.GetRawData();
        // Four bytes a pixel in the order red, green, blue, alpha. The pixel at (1, 2) begins at
        // byte (2 × 4 + 1) × 4 = 36.
        Assert.Equal(4 * 3 * 4, raw.Length);
        Assert.Equal([0, 255, 0, 255], raw.Slice((2 * 4 + 1) * 4, 4).ToArray()); // row 2 from the bottom, column 1
    }

    [Fact]
    public void SetPixels_Should_fill_row_by_row_from_the_bottom_and_reject_a_wrong_count()
    {
        var texture = new Texture2D(2, 2);
        // The second colour goes to the right of the first and the third starts the row above.
        texture.SetPixels([Color.red, Color.green, Color.blue, Color.white]);
        Assert.Equal(Color.green, texture.GetPixel(1, 0));
        Assert.Equal(Color.blue, texture.GetPixel(0, 1));
        Assert.Throws<ArgumentException>(() => texture.SetPixels([Color.red]));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(2, 0, Color.red));
        // A texture without any width is refused when it is made.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 5));
    }

    [Fact]
    public void Stripes_Should_run_from_the_top_or_from_the_left_and_stay_sharp()
    {
        // Three colours share three rows, one each. The first colour is the top stripe, which is
        // the highest row, y = 2.
        var horizontal = Texture2D.Stripes(3, 3, vertical: false, Color.white, Color.blue, Color.red);
        Assert.Equal(Color.white, horizontal.GetPixel(1, 2));
        Assert.Equal(Color.blue, horizontal.GetPixel(1, 1));
        Assert.Equal(Color.red, horizontal.GetPixel(1, 0));
        Assert.Equal(FilterMode.Point, horizontal.filterMode);

        // Two colours over six columns take three each, so the border runs between columns 2 and
        // 3.
        var vertical = Texture2D.Stripes(6, 2, vertical: true, Color.green, Color.white);
        Assert.Equal(Color.green, vertical.GetPixel(2, 1));
        Assert.Equal(Color.white, vertical.GetPixel(3, 0));
    }

    [Fact]
    public void A_sprite_Should_cover_a_part_of_its_texture_that_lies_inside_it()
    {
        var texture = new Texture2D(8, 4, "atlas");
        var whole = Sprite.Create(texture);
        // Without a rectangle the sprite takes the full texture and its name; the aspect is width
        // over height, 8 / 4.
        Assert.Equal(new Rect(0f, 0f, 8f, 4f), whole.rect);
        Assert.Equal("atlas", whole.name);
        Assert.Equal(2f, whole.aspect);

        var part = Sprite.Create(texture, new Rect(4f, 2f, 4f, 2f), "corner");
        // textureRect is given as fractions of the texture: 4 / 8 across and 2 / 4 up.
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), part.textureRect);
        // Columns 6 to 10 would run past the width of 8. The next line refuses an empty width.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(6f, 0f, 4f, 2f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(0f, 0f, 0f, 2f)));
    }
}

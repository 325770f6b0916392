namespace Coilclash.Content.Arena.Flags;

/// <summary>
/// The flags shown next to the enemies' names: small pictures drawn in code at 3:2, sampled by
/// point so that their edges stay sharp, each registered as a sprite under its country's name.
/// </summary>
internal static class FlagSprites
{
    public const int Width = 48;
    public const int Height = 32;

    static readonly Color _red = new(0.82f, 0.1f, 0.17f);
    static readonly Color _white = Color.white;
    static readonly Color _blue = new(0f, 0.22f, 0.6f);
    static readonly Color _green = new(0f, 0.55f, 0.27f);

    public static readonly (string Country, Func<Texture2D> Draw)[] All =
    [
        ("France", () => Stripes(vertical: true, _blue, _white, _red)),
        ("Italy", () => Stripes(vertical: true, _green, _white, _red)),
        ("Germany", () => Stripes(vertical: false, Color.black, new Color(0.87f, 0f, 0f), new Color(1f, 0.8f, 0f))),
        ("Netherlands", () => Stripes(vertical: false, new Color(0.68f, 0.11f, 0.16f), _white, new Color(0.13f, 0.28f, 0.55f))),
        ("Ireland", () => Stripes(vertical: true, new Color(0.09f, 0.61f, 0.38f), _white, new Color(1f, 0.53f, 0.24f))),
        ("Belgium", () => Stripes(vertical: true, Color.black, new Color(0.99f, 0.85f, 0.15f), new Color(0.94f, 0.2f, 0.25f))),
        ("Poland", () => Stripes(vertical: false, _white, new Color(0.86f, 0.08f, 0.24f))),
        ("Austria", () => Stripes(vertical: false, new Color(0.93f, 0.16f, 0.22f), _white, new Color(0.93f, 0.16f, 0.22f))),
        ("Ukraine", () => Stripes(vertical: false, new Color(0f, 0.36f, 0.73f), new Color(1f, 0.84f, 0f))),
        // Yellow takes the top half, so the top stripe is drawn twice as two equal quarters.
        ("Colombia", () => Stripes(vertical: false, new Color(0.99f, 0.82f, 0.09f), new Color(0.99f, 0.82f, 0.09f), new Color(0f, 0.22f, 0.58f), new Color(0.81f, 0.07f, 0.15f))),
        ("Japan", Japan),
        ("Sweden", Sweden),
    ];

    public static void Register(EngineContext context)
    {
        foreach (var (country, draw) in All)
        {
            var texture = draw();
            texture.name = country;
            context.Assets.Register(ArenaPaths.Flag(country), Sprite.Create(texture, name: country));
        }
    }

    static Texture2D Stripes(bool vertical, params ReadOnlySpan<Color> colors) => Texture2D.Stripes(Width, Height, vertical, colors);

    // A red disc three fifths of the height across, in the middle of a white field.
    static Texture2D Japan()
    {
        var texture = new Texture2D(Width, Height) { filterMode = FilterMode.Point };
        texture.Fill(_white);
        var centre = new Vector2(Width * 0.5f, Height * 0.5f);
        float radius = Height * 0.3f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) <= radius) texture.SetPixel(x, y, new Color(0.74f, 0f, 0.18f));
            }
        }
        return texture;
    }

    // A yellow cross on blue, its upright set towards the hoist.
    static Texture2D Sweden()
    {
        var texture = new Texture2D(Width, Height) { filterMode = FilterMode.Point };
        texture.Fill(new Color(0f, 0.42f, 0.66f));
        var yellow = new Color(1f, 0.8f, 0f);
        int bar = Height / 5;
        texture.FillRect(0, (Height - bar) / 2, Width, bar, yellow);
        texture.FillRect(Width * 5 / 16, 0, bar, Height, yellow);
        return texture;
    }
}

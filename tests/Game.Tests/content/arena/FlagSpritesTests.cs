/*
 * Checks the flag pictures that the game's asset store hands out. Every test gets its sprites
 * through Flag, which fails with the country's name when the asset is missing. One theory checks
 * size and format, another samples single pixels and turns them into colour words with Name, and
 * the last test compares the flags with each other. xUnit makes a new instance for each test case,
 * so each case builds and disposes an arena of its own.
 */
using Coilclash.Game.Tests.arena;
namespace Coilclash.Game.Tests.content.arena;

public class FlagSpritesTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Countries() => [.. ArenaRegistrationTests.Countries];

    Sprite Flag(string country)
    {
        var sprite = _rig.Game.Context.Assets.Load<Sprite>($"Sprites/Flags/{country}");
        Assert.True(sprite is not null, $"No flag sprite for {country}.");
        return sprite!;
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void A_flag_Should_be_a_small_sharp_3_by_2_picture_of_opaque_colours(string country)
    {
        var sprite = Flag(country);

        Assert.Equal(country, sprite.name);
        Assert.InRange(sprite.rect.width, 24f, 128f);
        Assert.Equal(1.5f, sprite.aspect, 0.01f);
        Assert.Equal(FilterMode.Point, sprite.texture.filterMode);
        var pixels = sprite.texture.GetRawData();
        // With four bytes to a pixel, indexes 3, 7, 11 and so on are the alpha bytes.
        for (int i = 3; i < pixels.Length; i += 4) Assert.Equal(255, pixels[i]);
    }

    // A few pixels each flag is known by: where its bands, disc or cross lie.
    public static TheoryData<string, float, float, string> Landmarks() => new()
    {
        { "France", 0.1f, 0.5f, "blue" }, { "France", 0.5f, 0.5f, "white" }, { "France", 0.9f, 0.5f, "red" },
        { "Germany", 0.5f, 0.9f, "black" }, { "Germany", 0.5f, 0.1f, "yellow" },
        { "Poland", 0.5f, 0.9f, "white" }, { "Poland", 0.5f, 0.1f, "red" },
        { "Ukraine", 0.5f, 0.9f, "blue" }, { "Ukraine", 0.5f, 0.1f, "yellow" },
        { "Colombia", 0.5f, 0.6f, "yellow" }, { "Colombia", 0.5f, 0.35f, "blue" }, { "Colombia", 0.5f, 0.1f, "red" },
        { "Japan", 0.5f, 0.5f, "red" }, { "Japan", 0.1f, 0.5f, "white" }, { "Japan", 0.5f, 0.95f, "white" },
        { "Sweden", 0.1f, 0.5f, "yellow" }, { "Sweden", 0.37f, 0.9f, "yellow" }, { "Sweden", 0.1f, 0.9f, "blue" }, { "Sweden", 0.8f, 0.1f, "blue" },
    };

    [Theory]
    [MemberData(nameof(Landmarks))]
    public void A_flag_Should_show_its_colours_where_they_belong(string country, float u, float v, string expected)
    {
        var texture = Flag(country).texture;

        // Both fractions stay below 1, so the truncated index stays inside: in a 48 by 32 picture,
        // (0.1, 0.9) reads pixel (4, 28). Row 0 is the bottom, which is why Germany is black at
        // 0.9 and yellow at 0.1.
        var pixel = texture.GetPixel((int)(u * texture.width), (int)(v * texture.height));
        Assert.Equal(expected, Name(pixel));
    }

    [Fact]
    public void Every_flag_Should_differ_from_every_other()
    {
        // Arrays compare by reference, so the bytes become text for Distinct to compare them by
        // content.
        var pictures = ArenaRegistrationTests.Countries.Select(c => Convert.ToBase64String(Flag(c).texture.GetRawData())).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// A colour between the bands comes back as its numbers, so a failed landmark shows what was
    /// really there.
    /// </summary>
    static string Name(Color c) => (c.r, c.g, c.b) switch
    {
        ( > 0.9f, > 0.9f, > 0.9f) => "white",
        ( < 0.15f, < 0.15f, < 0.15f) => "black",
        ( > 0.7f, < 0.3f, < 0.3f) => "red",
        ( > 0.8f, > 0.65f, < 0.3f) => "yellow",
        ( < 0.2f, < 0.5f, > 0.5f) => "blue",
        _ => $"({c.r:0.00}, {c.g:0.00}, {c.b:0.00})",
    };
}

namespace Coilclash.Content.Arena;

/// <summary>Where the arena's templates and sprites are registered: the names the configuration files use.</summary>
internal static class ArenaPaths
{
    public const string Ground = "Templates/Ground";
    public const string Food = "Templates/Goods/Food";
    public const string PointBonus = "Templates/Goods/PointBonus";
    public const string SpeedBonus = "Templates/Goods/SpeedBonus";
    public const string ShieldBonus = "Templates/Goods/ShieldBonus";
    public const string DeathEffect = "Templates/Effects/Death";

    public static string Level(int number) => $"Levels/Level{number}";

    public static string Wall(string style) => $"Templates/Walls/{style}";

    public static string Obstacle(string kind) => $"Templates/Obstacles/{kind}";

    public static string Decor(string kind) => $"Templates/Decor/{kind}";

    public static string Dragon(string scheme, string part) => $"Templates/Dragons/{scheme}/{part}";

    /// <summary>A food variant; the default food has the plain name.</summary>
    public static string FoodVariant(string variant) => variant.Length == 0 ? Food : $"{Food}{variant}";

    public static string Flag(string country) => $"Sprites/Flags/{country}";
}

namespace Modules.Coilclash.Data;

// A configuration that reads cleanly can still leave a round unplayable: no level at all, or a level
// without the templates its systems instantiate. Those are refused at start-up, with the place to fix.
public sealed partial class GameConfig : IConfigCheck
{
    public void Check(ConfigProblems problems)
    {
        if (LevelsConfigs.Count == 0)
            problems.Add(nameof(LevelsConfigs), "the level table is empty; the game needs at least one level");
        foreach (var (id, level) in LevelsConfigs)
        {
            string path = $"{nameof(LevelsConfigs)}.{id}";
            if (level is null)
            {
                problems.Add(path, "the level has no settings");
                continue;
            }
            CheckLevel(level, path, problems);
        }
        if (DethVFXPrefab is null) problems.Add(nameof(DethVFXPrefab), "the dragons' death effect template is required");
        if (Names.Count == 0) problems.Add(nameof(Names), "the enemies need at least one name");
        if (CountrySprite.Count == 0) problems.Add(nameof(CountrySprite), "the enemies need at least one flag");
        for (int i = 0; i < CountrySprite.Count; i++)
        {
            if (CountrySprite[i] is null) problems.Add($"{nameof(CountrySprite)}[{i}]", "a flag is required here");
        }
    }

    static void CheckLevel(LevelsConfigs level, string path, ConfigProblems problems)
    {
        var location = level.LocationConfig;
        if (location.WallPrefab is null) problems.Add($"{path}.LocationConfig.WallPrefab", "a wall template is required");
        if (location.LevelTimer <= 0f) problems.Add($"{path}.LocationConfig.LevelTimer", "a round lasts more than 0 seconds");

        CheckDragon(level.PlayerConfig, $"{path}.PlayerConfig", problems);
        // A level without enemies never reads their settings, so the unfilled one a new level starts with may stay.
        if (location.EnemiesCount > 0) CheckEnemies(level.EnemiesConfigs, location.EnemiesCount, $"{path}.EnemiesConfigs", problems);

        var goods = level.GoodsConfig;
        if (goods.FoodPrefab is null) problems.Add($"{path}.GoodsConfig.FoodPrefab", "a food template is required");
        CheckTemplates(goods.BonusPrefabs, goods.MaxBonusCount > 0, $"{path}.GoodsConfig.BonusPrefabs", "bonus", problems);
        if (goods.BonusSpawnTimeRange.x > goods.BonusSpawnTimeRange.y)
            problems.Add($"{path}.GoodsConfig.BonusSpawnTimeRange", "the first value is the shortest time and may not exceed the second");

        var ground = level.GroundConfig;
        CheckTemplates(ground.ObstaclePrefabs, ground.ObstaclesCount > 0, $"{path}.GroundConfig.ObstaclePrefabs", "obstacle", problems);
        CheckTemplates(ground.GroundDecorPrefabs, ground.GroundDecorCount > 0, $"{path}.GroundConfig.GroundDecorPrefabs", "decor", problems);
    }

    static void CheckEnemies(List<EnemyConfig> enemies, int count, string path, ConfigProblems problems)
    {
        if (enemies.Count == 0) problems.Add(path, $"the level spawns {count} enemies but lists no enemy settings");
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is { } enemy) CheckDragon(enemy, $"{path}[{i}]", problems);
            else problems.Add($"{path}[{i}]", "the enemy has no settings");
        }
    }

    static void CheckDragon(DragonConfig dragon, string path, ConfigProblems problems)
    {
        if (dragon.HeadPrefab is null) problems.Add($"{path}.HeadPrefab", "a head template is required");
        if (dragon.LegsPrefab is null) problems.Add($"{path}.LegsPrefab", "a legs template is required");
        if (dragon.BodyPrefab is null) problems.Add($"{path}.BodyPrefab", "a body segment template is required");
        if (dragon.TailPrefab is null) problems.Add($"{path}.TailPrefab", "a tail template is required");
    }

    // A list the level draws from must hold something to draw, and every entry must name a template.
    // A list the level never draws from (its count is 0) is not read, so the one unfilled slot a new
    // ground or goods config starts with may stay as it is.
    static void CheckTemplates<T>(List<T?> templates, bool used, string path, string kind, ConfigProblems problems) where T : class
    {
        if (!used) return;
        if (templates.Count == 0) problems.Add(path, $"the level places {kind} objects but lists no {kind} templates");
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates[i] is null) problems.Add($"{path}[{i}]", $"{Article(kind)} {kind} template is required here");
        }
    }

    static string Article(string word) => "aeiou".Contains(word[0], StringComparison.Ordinal) ? "an" : "a";
}

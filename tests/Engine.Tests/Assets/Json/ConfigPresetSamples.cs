using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

/// <summary>Files that write records once, by name, and use them where the file reads such a record.</summary>
public static class ConfigPresetSamples
{
    [ConfigPresets("EnemyPresets", typeof(Enemy))]
    public sealed class Roster
    {
        public List<Enemy> Enemies = new();
        public Enemy Boss = new();
        public List<Level> Levels = new();
    }

    [Serializable]
    public sealed class Member
    {
        [Required] public string Id = "";
        public int Rank;
    }

    [ConfigPresets("Members", typeof(Member))]
    public sealed class Crew
    {
        public List<Member> Crewmen = new();
    }

    /// <summary>A table named like one of the file's own fields: a mistake of the game, not of a file.</summary>
    [ConfigPresets("Enemies", typeof(Enemy))]
    public sealed class Clashing
    {
        public List<Enemy> Enemies = new();
    }

    [ConfigPresets("EnemyPresets", typeof(Enemy))]
    public sealed class RosterAsset : ConfigAsset
    {
        public List<Enemy> Enemies = new();
    }
}

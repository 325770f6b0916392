/*
 * Provides the types that the configuration tests fill from JSON. Most are plain data whose field
 * initialisers serve as the defaults the tests expect, so changing an initialiser can break
 * assertions elsewhere. Some carry behaviour: CheckedRange and StoredMap finish their work in
 * OnAfterDeserialize, which needs the fields filled first, and CheckedCatalog reports broken rules
 * through Check, which also needs its references linked. GameConfig and LevelCatalog refer to each
 * other so that loading has to cope with a cycle.
 */
namespace Coilclash.Engine.Tests.Assets.Json;

/// <summary>Small configuration types standing in for the game's: one of each value kind the reader handles.</summary>
public static class ConfigSamples
{
    /// <summary>
    /// Easy is 0 and so the value of a field without an initialiser. Everything.Tier starts at
    /// Medium, which lets a test tell a kept default from a zeroed field.
    /// </summary>
    public enum Difficulty { Easy, Medium, Hard }

    /// <summary>
    /// The positional members are properties, unlike the public fields of Spawn, so the two structs
    /// cover both forms.
    /// </summary>
    public record struct Interval(float Min, float Max);

    public struct Spawn
    {
        public Vector3 Position;
        public float Delay;
    }

    [Serializable]
    public sealed class Enemy
    {
        public float Speed = 1f;
        public Difficulty Tier;
        public string Name = "";
    }

    [Serializable]
    public sealed class Level
    {
        public string Title = "";
        public List<Enemy> Enemies = new();
        public Enemy[] Bosses = [];
        /// <summary>
        /// Both ends are non-zero, so a file that sets only one shows whether the other was kept.
        /// </summary>
        public Interval TimeRange = new(10f, 20f);
    }

    public sealed class Campaign
    {
        public List<Level> Levels = new();
    }

    /// <summary>Refuses values that do not make sense together once it is filled.</summary>
    [Serializable]
    public sealed class CheckedRange : ISerializationCallbackReceiver
    {
        public int Min;
        public int Max;
        [NonSerialized] public int AfterCalls;

        public void OnBeforeSerialize() { }

        /// <summary>
        /// Equal ends pass. Min 3 with Max 2 throws before the counter moves, so AfterCalls counts
        /// only successful runs.
        /// </summary>
        public void OnAfterDeserialize()
        {
            if (Min > Max) throw new InvalidOperationException("Min is above Max");
            AfterCalls++;
        }
    }

    /// <summary>
    /// Has no [Serializable], unlike Enemy and Level, which are also used as field types.
    /// </summary>
    public sealed class NotMarked
    {
        public int Value;
    }

    public sealed class Everything
    {
        public bool Flag;
        public int Count;
        public long Big;
        public short Small;
        public byte Tiny;
        public float Speed;
        public double Precise;
        public string Title = "untitled";
        public Difficulty Tier = Difficulty.Medium;
        public Vector2 Size;
        public Vector3 Position;
        public Vector4 Plane;
        public Quaternion Rotation = Quaternion.Identity;
        public Color Tint = Color.white;
        public Interval Limits;
        public Spawn Spawn;
        public Enemy Boss = new();
        /// <summary>
        /// Starts non-empty so that replacing differs from appending: reading [3, 1, 2] must give
        /// 3,1,2 and not 9,3,1,2.
        /// </summary>
        public List<int> Counts = [9];
        public string[] Tags = [];
        public int? Optional = 5;
        public List<List<int>> Grid = new();
        public CheckedRange Checked = new();
        public Dictionary<string, int> Cache = new();
        public NotMarked Unmarked = new();
#pragma warning disable CS0169, CS0649 // set only by configuration files, or (_notSaved) never: runtime state files must not reach
        /// <summary>
        /// Private, but the attribute opens it to files under its exact name, underscore included.
        /// Tests read it through Hidden.
        /// </summary>
        [SerializeField] int _hidden;
        int _notSaved;
#pragma warning restore CS0169, CS0649
        [SerializeField] internal string? Note = "note";
        [NonSerialized] public int Runtime;

        public int Hidden => _hidden;
    }

    public record struct Window(int Low, int High);

    /// <summary>Numbers held to ranges: plain, inside a vector, a struct and a list, and wider than an int.</summary>
    public sealed class Bounded
    {
        [ConfigRange(0, 100)] public int Count = 1;
        /// <summary>
        /// The float nearest to 0.1 widens to about 0.1000000015, just above this double limit, so
        /// comparing the stored float with the limit would refuse 0.1 itself.
        /// </summary>
        [ConfigRange(0, 0.1)] public float Share;
        [ConfigRange(-10, 10)] public Vector3 Offset;
        [ConfigRange(0, 60)] public Window Seconds;
        [ConfigRange(1, 5)] public List<int> Steps = [];
        /// <summary>
        /// The limit is the largest int while the field is a long, so 2147483648 fits the field and
        /// is still out of range.
        /// </summary>
        [ConfigRange(0, int.MaxValue)] public long Big;
        [ConfigRange(1, 9)] public int? Maybe = 2;
    }

    public sealed class WithRequired
    {
        [Required] public string Id = "";
        [Required] public Enemy? Leader;
        public int Optional = 3;
    }

    /// <summary>A dictionary kept as two stored lists, rebuilt once the lists are filled.</summary>
    [Serializable]
    public sealed class StoredMap<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbackReceiver
        where TKey : notnull
    {
        /// <summary>
        /// Entry i of this list belongs to entry i of valueData, so the two must be kept in the
        /// same order.
        /// </summary>
        [SerializeField] internal List<TKey> keyData = new();
        [SerializeField] internal List<TValue> valueData = new();
        [NonSerialized] public int AfterCalls;

        public void OnBeforeSerialize() { }

        /// <summary>
        /// Rebuilds the dictionary from the lists and clears it first, so a repeated run leaves no
        /// stale entries. The loop stops at the shorter list: keys a, b with the single value 1
        /// give only a. Assigning through the indexer lets the last of two equal keys win, where
        /// Add would throw.
        /// </summary>
        public void OnAfterDeserialize()
        {
            Clear();
            for (int i = 0; i < keyData.Count && i < valueData.Count; i++) this[keyData[i]] = valueData[i];
            AfterCalls++;
        }
    }

    /// <summary>
    /// One map per kind of key: text, enum name, number and struct.
    /// </summary>
    public sealed class Maps
    {
        public StoredMap<string, Level> Levels = new();
        public StoredMap<Difficulty, int> ByTier = new();
        public StoredMap<int, string> ById = new();
        public StoredMap<Vector2, int> ByCell = new();
    }

    public sealed class WallPart : Behaviour { }

    public sealed class OtherConfig : ConfigAsset
    {
        public int Value;
    }

    public sealed class References
    {
        /// <summary>
        /// null! only quiets the compiler: the field is null until a file fills it. Unlike
        /// Optional, its type does not admit null.
        /// </summary>
        public GameObject Wall = null!;
        public WallPart? Part;
        public GameObject? Optional;
        public OtherConfig? Other;
        public List<GameObject> Walls = new();
        public EngineObject? Anything;
    }

    public sealed class GameConfig : ConfigAsset
    {
        public string Title = "";
        public LevelCatalog? Catalog;
        public GameObject? Arena;
    }

    public sealed class LevelCatalog : ConfigAsset
    {
        public List<Level> Levels = new();
        public GameConfig? Owner;
    }

    /// <summary>A catalogue with rules of its own: at least one level, and an owner that has a title.</summary>
    public sealed class CheckedCatalog : ConfigAsset, IConfigCheck
    {
        public List<Level> Levels = new();
        public GameConfig? Owner;

        /// <summary>
        /// Collects problems instead of throwing at the first, so one run can report several.
        /// Locations are written relative to the asset: "Levels[1].Title" appears in the message as
        /// $.Levels[1].Title.
        /// </summary>
        public void Check(ConfigProblems problems)
        {
            if (Levels.Count == 0) problems.Add("Levels", "the catalogue needs at least one level");
            for (int i = 0; i < Levels.Count; i++)
            {
                if (Levels[i].Title.Length == 0) problems.Add($"Levels[{i}].Title", "every level needs a title");
            }
            // A null Owner does not match the pattern, so having no owner is allowed. Run before
            // the owner is filled, this would wrongly report the default empty title.
            if (Owner is { Title.Length: 0 }) problems.Add("Owner", "the owner has no title yet");
        }
    }
}

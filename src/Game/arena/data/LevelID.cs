namespace Modules.Coilclash.Data;

/// <summary>The keys of the level bundles. A level is chosen by its position among the keys, not by this value.</summary>
public enum LevelID
{
    Level1 = 0,
    Level2 = 1,
    Level3 = 2,
    Level4 = 3,
    Level5 = 4,
    Level6 = 5,
    Level7 = 6,
    Level8 = 7,
    Level9 = 8,
    Level10 = 9,
}

namespace Modules.Coilclash.Data;

/// <summary>
/// The largest values the arena's configuration accepts (and the least, where a negative number has
/// no meaning). Each is several times what a shipped level uses, and small enough that a level with
/// all of them at once still plays — slowly — rather than freezing the game or running out of memory.
/// </summary>
public static class ConfigLimits
{
    /// <summary>Enemies kept alive at once; fifty full-length dragons is the crowd the game is measured with.</summary>
    public const int Enemies = 50;

    /// <summary>Body segments a dragon starts with (they are all made in its first frames).</summary>
    public const int BodySegments = 200;

    public const int Food = 5000;
    public const int Bonuses = 100;
    public const int Obstacles = 500;
    public const int Decor = 2000;

    /// <summary>Arena size multiplier: 10 is a ground of 1,500 units across.</summary>
    public const int LevelSize = 10;

    /// <summary>Slots of the goods queries' hit buffer; every query clears the whole buffer.</summary>
    public const int GoodsHits = 1000;

    public const int PointsPerSegment = 10_000;
    public const int Gap = 100;

    /// <summary>
    /// The dragon length an obstacle withstands: several times the shipped ones, and no more than
    /// the longest start, so that dragons starting at their longest break every obstacle.
    /// </summary>
    public const int DestroyThreshold = BodySegments;

    /// <summary>What a bonus multiplies: the points of a pick-up, or speed and body spacing.</summary>
    public const double BonusFactor = 10;

    /// <summary>The size a praise text grows to, from 1.</summary>
    public const double PraiseScale = 10;

    /// <summary>Seconds, for a round and for every wait between two events.</summary>
    public const double Seconds = 3600;

    /// <summary>Units on the ground: spawn distances, search radii, probe lengths.</summary>
    public const double Distance = 500;

    /// <summary>Units per second, and hundreds of degrees per second.</summary>
    public const double Speed = 100;

    /// <summary>Pick-up diameter at scale 1.</summary>
    public const double PickUp = 100;

    /// <summary>Scale added per body part.</summary>
    public const double Scaling = 1;

    /// <summary>Each component of the camera's starting follow offset.</summary>
    public const double CameraReach = 1000;

    /// <summary>Height the camera rises per growth of the player.</summary>
    public const double CameraRise = 10;
}

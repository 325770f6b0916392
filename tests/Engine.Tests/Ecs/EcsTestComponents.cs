using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

// Component types shared by the ECS tests.

struct Position
{
    public float X;
    public float Y;
}

struct Velocity
{
    public float X;
}

struct Health
{
    public int Value;
}

struct Armor
{
    public int Value;
}

struct Signal
{
    public int Value;
}

/// <summary>A tag the filters track without keeping record references.</summary>
struct PlayerTag : IEcsIgnoreInFilter { }

/// <summary>Counts, in the log the record holds, every time its reset hook meets it.</summary>
sealed class ResetLog
{
    public int Calls;
    public readonly List<int> Values = [];
}

/// <summary>
/// A component with a reset hook. The clean state is Value = -1, so a fresh record shows whether the
/// hook ran on it. The hook deliberately keeps the log reference, so a second call on the same
/// removed record would show up as a second count.
/// </summary>
struct Tracked : IEcsAutoReset<Tracked>
{
    public const int CleanValue = -1;

    public ResetLog? Log;
    public int Value;

    public void AutoReset(ref Tracked c)
    {
        if (c.Log is not null)
        {
            c.Log.Calls++;
            c.Log.Values.Add(c.Value);
        }
        c.Value = CleanValue;
    }
}

using System.Globalization;

namespace Coilclash.Engine;

/// <summary>What a run of the game did, for the command line and for tests.</summary>
public readonly record struct RunSummary(int Frames, float GameSeconds, float RealSeconds, string Scene, bool QuitRequested)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} simulated={GameSeconds:0.00}s real={RealSeconds:0.00}s scene={Scene}{(QuitRequested ? " (quit)" : "")}");
}

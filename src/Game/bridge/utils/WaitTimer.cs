namespace Modules.Utils;

/// <summary>A countdown that removes itself once <see cref="RemainingTime"/> seconds have passed.</summary>
public struct WaitTimer
{
    public float RemainingTime;
}

using Modules.UserInput;

namespace Coilclash.Game.Tests.bridge.input;

/// <summary>What one system saw of the screen signals in one run.</summary>
public readonly record struct TapSignals(int Down, int Up, int Hold);

/// <summary>A run system that records the screen signals it sees, and the hold entity, in each of its runs.</summary>
public sealed class TapSignalProbe : IEcsRunSystem
{
    EcsFilter<OnScreenTapDown> _down = null!;
    EcsFilter<OnScreenTapUp> _up = null!;
    EcsFilter<OnScreenHold> _hold = null!;

    public readonly List<TapSignals> Runs = new();
    public readonly List<EcsEntity> HoldEntities = new();

    public void Run()
    {
        Runs.Add(new TapSignals(_down.GetEntitiesCount(), _up.GetEntitiesCount(), _hold.GetEntitiesCount()));
        HoldEntities.Add(_hold.IsEmpty() ? EcsEntity.Null : _hold.GetEntity(0));
    }
}

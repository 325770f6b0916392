using Coilclash.Engine.Ecs;
using Modules.Root.ECS;

namespace Coilclash.App.Simulation;

/// <summary>The lab's module in a simulated game: one system that watches the round for <see cref="Record"/>.</summary>
public sealed class RoundRecorder : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "RoundRecorder";

    public RoundRecord Record { get; private set; } = new();

    public static RoundRecorder For(RoundRecord record)
    {
        var recorder = CreateInstance<RoundRecorder>();
        recorder.name = GroupName;
        recorder.Record = record;
        return recorder;
    }

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
        => new EcsSystems(world, GroupName).Add(new RoundRecorderSystem(Record));
}

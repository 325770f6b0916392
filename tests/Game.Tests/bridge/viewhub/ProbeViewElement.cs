using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.viewhub;

/// <summary>A view element kind that records its own binding step and adds a component there.</summary>
public sealed class ProbeViewElement : ViewElement
{
    public SpawnLog? Log;

    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<ProbeMarker>().FromOnSpawn = true;
        Log?.Entries.Add("OnSpawn");
    }
}

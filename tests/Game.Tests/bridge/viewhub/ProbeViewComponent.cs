using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.viewhub;

/// <summary>A view component that records its call and whether the entity already had its view.</summary>
public sealed class ProbeViewComponent : ViewComponent
{
    public SpawnLog? Log;
    public string Label = "";

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene)
    {
        var hasView = ecsEntity.Has<UnityView>() && ecsEntity.Get<UnityView>().GameObject == gameObject;
        Log?.Entries.Add($"{Label} view:{hasView} parentOnScene:{parentOnScene} world:{ReferenceEquals(ecsWorld, ecsEntity.Owner)}");
    }
}

namespace Modules.EventGroup;

/// <summary>Enters game states. A state is an entity; entering one never touches the previous state, which the cleanup removes.</summary>
public static class StateFactory
{
    /// <summary>Creates a state entity holding <typeparamref name="T"/>, <see cref="GameState"/> and <see cref="StateEnter"/>.</summary>
    public static EcsEntity CreateState<T>(EcsWorld _world) where T : struct
    {
        var entity = _world.NewEntity();
        entity.Get<T>();
        entity.Get<GameState>();
        entity.Get<StateEnter>();
        return entity;
    }
}

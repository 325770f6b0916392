using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena;

/// <summary>
/// A headless game and a world for binding arena templates: a template is copied into the scene
/// (under a parent when one is given) and the copy is bound to a fresh entity, as the spawning
/// systems do.
/// </summary>
public sealed class ArenaRig : IDisposable
{
    readonly TestGame _game = new();

    public EcsWorld World { get; } = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Copies <paramref name="template"/> and binds the copy to a new entity, which <paramref name="prepare"/> may fill first.</summary>
    public EcsEntity Spawn<T>(T template, Transform? parent = null, Action<EcsEntity>? prepare = null) where T : ViewElement
    {
        var copy = EngineObject.Instantiate(template, parent);
        var entity = World.NewEntity();
        prepare?.Invoke(entity);
        copy.Spawn(entity, World);
        return entity;
    }

    /// <summary>The bound copy's object of <paramref name="entity"/>.</summary>
    public static GameObject ViewOf(EcsEntity entity) => entity.Get<UnityView>().GameObject;
}

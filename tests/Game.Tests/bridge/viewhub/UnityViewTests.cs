/*
 * Checks that a UnityView component owns its scene object: when the component goes, whether by
 * removal or with its entity or world, the object is destroyed too. Destruction takes effect at
 * the end of the frame, so the tests step the game before looking at IsDestroyed. Further cases
 * cover a view that was never filled, a component record that is reused, and an object destroyed
 * before its view.
 */
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.viewhub;

public class UnityViewTests : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsWorld _world = new();

    public void Dispose() => _game.Dispose();

    struct Other { public int Value; }

    /// <summary>
    /// Adds Other next to the view because an entity ends with its last component; without it,
    /// removing the view would also end the entity.
    /// </summary>
    EcsEntity EntityWithView(GameObject go)
    {
        var entity = _world.NewEntity();
        entity.Get<Other>().Value = 1;
        ref var view = ref entity.Get<UnityView>();
        view.GameObject = go;
        view.Transform = go.transform;
        return entity;
    }

    /// <summary>
    /// Each row names a way to retire the view and says whether the entity is still alive
    /// afterwards.
    /// </summary>
    public static TheoryData<string, bool> Retirements => new()
    {
        { "destroy the entity", false },
        { "remove the view", true },
        { "destroy the world", false },
    };

    [Theory]
    [MemberData(nameof(Retirements))]
    public void Retiring_the_view_Should_destroy_its_scene_object_by_the_end_of_the_frame(string how, bool entityLives)
    {
        var go = new GameObject("view");
        var child = new GameObject("child", go.transform);
        // Unrelated to the entity, it shows that only the view's own object and its children are
        // destroyed.
        var bystander = new GameObject("bystander");
        var entity = EntityWithView(go);

        switch (how)
        {
            case "destroy the entity": entity.Destroy(); break;
            case "remove the view": entity.Del<UnityView>(); break;
            case "destroy the world": _world.Destroy(); break;
        }
        _game.Step();

        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(bystander.IsDestroyed);
        Assert.Equal(entityLives, entity.IsAlive());
        if (entityLives)
        {
            // Only read while the entity lives; the value 1 shows that removing the view left its
            // other component alone.
            Assert.False(entity.Has<UnityView>());
            Assert.Equal(1, entity.Get<Other>().Value);
        }
    }

    [Fact]
    public void A_fresh_view_Should_be_empty_and_its_removal_destroy_nothing()
    {
        var bystander = new GameObject("bystander");
        var entity = _world.NewEntity();
        // Keeps the entity alive once the empty view is removed below.
        entity.Get<Other>();

        ref var view = ref entity.Get<UnityView>();
        Assert.Null(view.GameObject);
        Assert.Null(view.Transform);
        entity.Del<UnityView>();
        _game.Step();

        Assert.False(bystander.IsDestroyed);
        Assert.True(entity.IsAlive());
    }

    [Fact]
    public void A_record_handed_out_again_Should_be_empty_and_not_destroy_the_object_it_held_before()
    {
        var first = new GameObject("first");
        // Gives the view's record back to the world so that the next Get can hand it out again.
        EntityWithView(first).Destroy();
        _game.Step();

        var second = new GameObject("second");
        var entity = _world.NewEntity();
        ref var reused = ref entity.Get<UnityView>();
        Assert.Null(reused.GameObject);
        // Writes through the ref into the stored component; a plain copy would leave the entity's
        // view empty. Only GameObject is set, which is enough for the object to be destroyed with
        // the entity.
        reused.GameObject = second;
        entity.Destroy();
        _game.Step();

        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Removing_a_view_whose_object_is_already_gone_Should_do_nothing_more()
    {
        var go = new GameObject("view");
        var entity = EntityWithView(go);
        // Takes effect at once, so the view still refers to a destroyed object when it is removed.
        EngineObject.DestroyImmediate(go);

        entity.Del<UnityView>();
        _game.Step();

        Assert.True(entity.IsAlive());
        // The frame has run by now, so an error or exception logged by a second attempt to destroy
        // the object would be counted.
        Assert.Equal(0, _game.Log.Count(LogType.Error) + _game.Log.Count(LogType.Exception));
    }
}

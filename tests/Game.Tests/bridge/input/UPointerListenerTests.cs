/*
 * Checks how a UPointerListener on a UI object turns presses into a PointerDown tag on its entity,
 * and how long that tag lives. The scene holds an event system, a target panel and an ECS root
 * whose probe runs after the input systems and notes whether the entity carries the tag. Presses
 * come either through the host's pointer or by calling the listener directly.
 */
using Coilclash.Content.Ui;
using Coilclash.Game.Tests.frame;
using Modules.Root.ECS;
using Modules.UserInput;

namespace Coilclash.Game.Tests.bridge.input;

public class UPointerListenerTests : IDisposable
{
    static readonly Vector2 _centre = new(640f, 360f);

    readonly TestGame _game = new();
    readonly List<bool> _seenPerRun = new();
    EcsWorld _world = null!;
    EcsEntity _entity;
    UPointerListener _listener = null!;

    public UPointerListenerTests()
    {
        var input = ConfigAsset.CreateInstance<UserInputSystems>();
        input.name = "UserInput";
        var probe = new ProbeProvider
        {
            Build = (world, _, _) =>
            {
                _world = world;
                // Runs happen before the entity is made, so the probe tests IsAlive first and
                // records false for them.
                return new EcsSystems(world).Add(new ActionSystem(() => _seenPerRun.Add(_entity.IsAlive() && _entity.Has<PointerDown>())));
            },
        };
        _game.WithScene("Game", _ =>
        {
            UiFactory.EventSystem();
            var canvas = UiFactory.ScreenCanvas("Canvas");
            var target = UiFactory.Panel("Target", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), Color.white);
            _listener = target.gameObject.AddComponent<UPointerListener>();
            var startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            startup._systemProviders = [input, probe];
        }).Boot();
        _game.Step();
        // The world is captured while the root builds its systems, so the entity can be made and
        // given to the listener only after that.
        _entity = _world.NewEntity();
        _entity.Get<Marker>();
        _listener.EntityInit(_entity, _world, true);
    }

    /// <summary>
    /// Stays on the entity when PointerDown is taken away, so the tests can tell removal of the tag
    /// from loss of the entity.
    /// </summary>
    struct Marker { }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(100f, 100f, false)]
    public void A_press_on_the_object_Should_mark_its_entity_for_exactly_one_run(float x, float y, bool onObject)
    {
        int start = _seenPerRun.Count;
        _game.Host.Pointer.Click(new Vector2(x, y));
        _game.RunFrames(4);

        Assert.Equal(onObject ? 1 : 0, _seenPerRun.Skip(start).Count(seen => seen));
        Assert.False(_entity.Has<PointerDown>());
        Assert.True(_entity.Has<Marker>());
    }

    [Fact]
    public void Two_presses_between_runs_Should_leave_one_tag_removed_by_the_next_run()
    {
        // No frame runs between the two calls, so both land on one tag: the count is Marker plus
        // PointerDown, 2 and not 3.
        _listener.OnPointerDown(new PointerEventData());
        _listener.OnPointerDown(new PointerEventData());
        Assert.Equal(2, _entity.GetComponentsCount());

        int start = _seenPerRun.Count;
        _game.RunFrames(2);

        // The probe still sees the tag in the first run, so it is removed after the probe and is
        // gone by the second.
        Assert.Equal([true, false], _seenPerRun.Skip(start));
        Assert.Equal(1, _entity.GetComponentsCount());
    }

    [Fact]
    public void A_press_after_the_entity_is_gone_Should_be_dropped()
    {
        // The listener keeps its handle to the destroyed entity, so the press reaches it with a
        // dead target.
        _entity.Destroy();
        _listener.OnPointerDown(new PointerEventData());
        _game.Step();

        Assert.False(_entity.IsAlive());
        Assert.Equal(0, _world.GetFilter(typeof(EcsFilter<PointerDown>)).GetEntitiesCount());
    }
}

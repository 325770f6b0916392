/*
 * Checks how EcsSystems fills the fields of its systems when Init is called. Each test adds
 * systems whose injectable fields start out null, usually registers objects through Inject, calls
 * Init and then compares the fields by reference. World and filter fields are expected to come
 * from the world of the group that holds the system, other fields from the objects registered by
 * type. xUnit builds a new instance of the class for each test, so _world starts empty every time.
 */
using Coilclash.Engine.Ecs;

#pragma warning disable CS0649 // the fields under test are filled by reflection

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsInjectionTests
{
    readonly EcsWorld _world = new();

    internal interface IScoreService { }

    internal sealed class ScoreService : IScoreService { }

    internal sealed class GameSettings
    {
        public string Name = "";
    }

    /// <summary>
    /// Its fields are private to the base class. Reflection on a derived type does not return
    /// private fields of a base, so they are filled only if the injector walks up the inheritance
    /// chain.
    /// </summary>
    internal abstract class SystemBase : IEcsSystem
    {
        EcsWorld? _baseWorld;
        EcsFilter<Health>? _baseFilter;

        public EcsWorld? BaseWorld => _baseWorld;

        public EcsFilter<Health>? BaseFilter => _baseFilter;
    }

    internal sealed class FullSystem : SystemBase, IEcsInitSystem
    {
        /// <summary>
        /// Shared by all FullSystem instances, so the null check on it holds only while no test in
        /// the process assigns it.
        /// </summary>
        public static GameSettings? StaticSettings;

        public EcsWorld? World;
        EcsFilter<Position, Velocity>.Exclude<Health>? _movers;
        /// <summary>
        /// Reflection can write a readonly instance field after construction, so the null
        /// initialiser does not stop injection.
        /// </summary>
        readonly GameSettings? _settings = null;
        IScoreService? _score;
        ScoreService? _concreteScore;
        /// <summary>
        /// Starts with a recognisable name, so a test can tell an untouched object from an injected
        /// one even though GameSettings is registered.
        /// </summary>
        [EcsIgnoreInject] public GameSettings? Ignored = new() { Name = "mine" };
        /// <summary>
        /// No test registers a Vector3. The non-zero start value would reveal a field that was
        /// reset to its default.
        /// </summary>
        public Vector3 Unrelated = new(1, 2, 3);

        public EcsFilter<Position, Velocity>.Exclude<Health>? Movers => _movers;

        public GameSettings? Settings => _settings;

        public IScoreService? Score => _score;

        public ScoreService? ConcreteScore => _concreteScore;

        public bool FieldsSetBeforeInit;

        /// <summary>
        /// Takes its reading inside Init, because a check made after systems.Init() returns could
        /// not tell whether the fields were filled before or after this step.
        /// </summary>
        public void Init() => FieldsSetBeforeInit = World is not null && _movers is not null;
    }

    internal sealed class SettingsReader : IEcsSystem
    {
        GameSettings? _settings;

        public GameSettings? Settings => _settings;
    }

    [Fact]
    public void Init_Should_fill_fields_by_type_including_base_class_and_readonly_fields()
    {
        var settings = new GameSettings();
        var system = new FullSystem();
        var systems = new EcsSystems(_world).Add(system).Inject(settings);

        systems.Init();

        Assert.Same(_world, system.World);
        Assert.Same(_world, system.BaseWorld);
        // GetFilter hands out one instance per filter type and world, so reference equality proves
        // that the field holds the world's own filter and not a second one.
        Assert.Same(_world.GetFilter(typeof(EcsFilter<Position, Velocity>.Exclude<Health>)), system.Movers);
        Assert.Same(_world.GetFilter(typeof(EcsFilter<Health>)), system.BaseFilter);
        Assert.Same(settings, system.Settings);
        Assert.True(system.FieldsSetBeforeInit);
    }

    [Fact]
    public void Init_Should_leave_static_ignored_and_unregistered_fields_alone()
    {
        var system = new FullSystem();
        var systems = new EcsSystems(_world).Add(system).Inject(new GameSettings { Name = "injected" });

        systems.Init();

        Assert.Null(FullSystem.StaticSettings);
        Assert.Equal("mine", system.Ignored!.Name);
        // Nothing was registered for IScoreService, and Init accepts that without throwing and
        // leaves the field null.
        Assert.Null(system.Score);
        Assert.Equal(new Vector3(1, 2, 3), system.Unrelated);
    }

    [Fact]
    public void Inject_Should_register_under_the_given_type_When_one_is_given()
    {
        var score = new ScoreService();
        var system = new FullSystem();

        // The given type is the lookup key, not the object's runtime class. The IScoreService
        // field is therefore filled, while the ScoreService field stays null although the object
        // would fit it.
        new EcsSystems(_world).Add(system).Inject(score, typeof(IScoreService)).Init();

        Assert.Same(score, system.Score);
        Assert.Null(system.ConcreteScore);
        // A ScoreService cannot be assigned to GameSettings, and Inject itself refuses the pair;
        // no Init is needed to get the error.
        Assert.Throws<ArgumentException>(() => new EcsSystems(_world).Inject(score, typeof(GameSettings)));
    }

    [Fact]
    public void Inject_Should_keep_the_later_object_When_a_type_is_registered_twice()
    {
        var later = new GameSettings();
        var reader = new SettingsReader();

        // Both objects land under the key GameSettings, so the second call replaces the first.
        new EcsSystems(_world).Add(reader).Inject(new GameSettings()).Inject(later).Init();

        Assert.Same(later, reader.Settings);
    }

    [Fact]
    public void Injections_Should_reach_nested_groups_and_a_nested_registration_wins_inside_it()
    {
        var parentSettings = new GameSettings { Name = "parent" };
        var ownSettings = new GameSettings { Name = "own" };
        var parentReader = new SettingsReader();
        var deepReader = new SettingsReader();
        var overridingReader = new SettingsReader();
        var siblingReader = new SettingsReader();
        var deep = new EcsSystems(_world, "deep").Add(deepReader);
        var overriding = new EcsSystems(_world, "overriding").Add(overridingReader).Inject(ownSettings);
        // Added after the overriding group and two levels deep, so its reader would get "own" if
        // that group's registration leaked to later members.
        var sibling = new EcsSystems(_world, "sibling").Add(new EcsSystems(_world).Add(siblingReader));
        var root = new EcsSystems(_world, "root")
            .Add(parentReader)
            .Add(new EcsSystems(_world, "middle").Add(deep))
            .Add(overriding)
            .Add(sibling)
            .Inject(parentSettings);

        root.Init();

        Assert.Same(parentSettings, parentReader.Settings);
        Assert.Same(parentSettings, deepReader.Settings);
        Assert.Same(ownSettings, overridingReader.Settings);
        Assert.Same(parentSettings, siblingReader.Settings);
    }

    [Fact]
    public void Object_injected_after_the_systems_were_added_Should_reach_them()
    {
        var early = new SettingsReader();
        var nestedEarly = new SettingsReader();
        var root = new EcsSystems(_world).Add(early).Add(new EcsSystems(_world).Add(nestedEarly));
        var settings = new GameSettings();

        // Both readers are already members here, one of them in a nested group, so the values have
        // to be looked up at Init and not at Add.
        root.Inject(settings);
        root.Init();

        Assert.Same(settings, early.Settings);
        Assert.Same(settings, nestedEarly.Settings);
    }

    [Fact]
    public void Nested_group_on_another_world_Should_fill_that_world_and_its_filters()
    {
        var otherWorld = new EcsWorld();
        var system = new FullSystem();

        new EcsSystems(_world).Add(new EcsSystems(otherWorld).Add(system)).Init();

        Assert.Same(otherWorld, system.World);
        Assert.Same(otherWorld.GetFilter(typeof(EcsFilter<Health>)), system.BaseFilter);
    }

    /// <summary>
    /// Its Init looks at a system that comes later in member order, so it sees a filled field only
    /// if injection finishes for the whole tree first.
    /// </summary>
    internal sealed class Producer(SettingsReader later) : IEcsInitSystem
    {
        public bool SawLaterSystemFilled;

        public void Init() => SawLaterSystemFilled = later.Settings is not null;
    }

    [Fact]
    public void Init_Should_inject_everywhere_before_the_first_init_step()
    {
        var laterReader = new SettingsReader();
        var producer = new Producer(laterReader);
        // The settings are registered only in the nested group, so that group too must be injected
        // before the producer's Init runs.
        var root = new EcsSystems(_world)
            .Add(producer)
            .Add(new EcsSystems(_world).Add(laterReader).Inject(new GameSettings()));

        root.Init();

        Assert.True(producer.SawLaterSystemFilled);
    }
}

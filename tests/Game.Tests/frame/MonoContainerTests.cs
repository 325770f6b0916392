/*
 * Checks how containers run their installers, bind objects and pass lookups on to a wider
 * container. Most tests build a container on an inactive object, fill its fields, call Init and
 * then ask it for components by type. The nested installers and assets are small probes that log
 * their turn, bind one service or register themselves. Lookups go from a plain container to
 * SceneContainer.Instance and AppContainer.Instance, so those two have to be initialised before a
 * test relies on them.
 */
using Modules.Root.ContainerComponentModel;

namespace Coilclash.Game.Tests.frame;

public class MonoContainerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets a game of its own
    /// and Dispose ends it.
    /// </summary>
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class Wallet { }
    sealed class Vibro { }

    /// <summary>
    /// Both Order and Service may stay null: the installer then logs nothing or binds nothing,
    /// which lets one class serve the order test and the lookup test.
    /// </summary>
    sealed class BindingInstaller : AMonoInstaller
    {
        public object? Service;
        public List<string>? Order;
        public string Label = "";

        public override void Install(IContainer container)
        {
            Order?.Add(Label);
            // The pattern variable has the concrete type, the same type the tests later ask the
            // container for.
            if (Service is Wallet wallet) container.Bind(wallet);
            if (Service is Vibro vibro) container.Bind(vibro);
        }
    }

    sealed class AssetInstaller : ASOInstaller
    {
        public List<string>? Order;
        public override void Install(IContainer container) => Order?.Add("asset");
    }

    sealed class SelfRegistering : ConfigAsset, IComponent
    {
        public void Register(IContainer container) => container.Bind(this);
    }

    /// <summary>
    /// The object is switched off before the component is added, so start-up callbacks do not run
    /// yet and the caller can set fields first. The caller then starts the container itself.
    /// </summary>
    static T NewInactive<T>(string name, out GameObject go) where T : Component
    {
        go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Install_Should_run_scene_installers_then_asset_installers_and_bind_the_scene_object()
    {
        var order = new List<string>();
        var container = NewInactive<MonoContainer>("container", out var go);
        var first = go.AddComponent<BindingInstaller>();
        first.Label = "first";
        first.Order = order;
        var second = go.AddComponent<BindingInstaller>();
        second.Label = "second";
        second.Order = order;
        var asset = new AssetInstaller { Order = order };
        container.MonoInstallers = [first, second];
        container._soInstallers = [asset];

        container.Init();
        // The repeated call must change nothing: a second pass over the installers would leave six
        // entries in the list instead of three.
        container.Init();

        Assert.Equal(["first", "second", "asset"], order);
        Assert.Same(go, container.Component<GameObject>());
    }

    [Fact]
    public void A_scene_lookup_Should_fall_through_the_scene_container_to_the_application_container()
    {
        var wallet = new Wallet();
        var vibro = new Vibro();
        var app = NewInactive<AppContainer>("app", out var appObject);
        var appInstaller = appObject.AddComponent<BindingInstaller>();
        appInstaller.Service = wallet;
        app.MonoInstallers = [appInstaller];
        app.Init();

        var scene = NewInactive<SceneContainer>("scene", out var sceneObject);
        var sceneInstaller = sceneObject.AddComponent<BindingInstaller>();
        sceneInstaller.Service = vibro;
        scene.MonoInstallers = [sceneInstaller];
        scene.Init();

        var local = NewInactive<MonoContainer>("local", out var localObject);
        local.Init();

        Assert.Same(app, AppContainer.Instance);
        Assert.Same(scene, SceneContainer.Instance);
        Assert.Same(wallet, local.Component<Wallet>());
        Assert.Same(vibro, local.Component<Vibro>());
        // The application and scene containers hold a GameObject too, so this shows that the
        // container's own binding wins over those further up.
        Assert.Same(localObject, local.Component<GameObject>()); // each container binds its own object
        Assert.Equal("DontDestroyOnLoad", appObject.scene!.name);
    }

    [Fact]
    public void A_custom_top_container_that_is_empty_Should_leave_the_container_on_its_own()
    {
        var app = NewInactive<AppContainer>("app", out _);
        app.Init();
        // Binding comes after Init because a container that is not installed refuses it with an
        // InvalidOperationException.
        app.Bind(new Wallet());
        var scene = NewInactive<SceneContainer>("scene", out _);
        // The flag is set but no custom container is assigned, so the lookup ends here and the
        // Wallet held by the application container stays out of reach.
        scene._useCustomTopContainer = true;
        scene.Init();
        Assert.True(scene.UseCustomTopContainer);
        Assert.Throws<InjectorException>(() => scene.Component<Wallet>());
        Assert.False(scene.SafeGetComponent<Wallet>(out _));
    }

    [Fact]
    public void The_application_container_Should_survive_a_scene_load_and_a_destroyed_one_Should_not_be_found()
    {
        AppContainer app = null!;
        _game.WithScene("Startup", _ =>
            {
                app = new GameObject("app").AddComponent<AppContainer>();
            })
            .WithScene("Game", _ => { })
            .Boot();
        app.Init();
        // Index 1 is "Game", the second scene registered; "Startup" is index 0.
        SceneManager.LoadScene(1);
        _game.RunFrames(1);
        Assert.False(app.IsDestroyed);
        Assert.Same(app, AppContainer.Instance);

        EngineObject.Destroy(app.gameObject);
        // Destruction takes effect as the frame runs, so the instance is checked only after one.
        _game.RunFrames(1);
        Assert.Null(AppContainer.Instance);
    }

    [Fact]
    public void Installers_Should_register_IComponent_elements_and_stop_at_one_that_is_not()
    {
        var container = NewInactive<MonoContainer>("container", out var go);
        var component = new SelfRegistering();
        var soInstaller = new SOInstaller { _components = [component] };
        container._soInstallers = [soInstaller];
        container.Init();
        Assert.Same(component, container.Component<SelfRegistering>());

        var broken = NewInactive<MonoContainer>("broken", out var brokenObject);
        var monoInstaller = brokenObject.AddComponent<MonoInstaller>();
        // AssetInstaller does not declare IComponent, unlike SelfRegistering, so the cast fails
        // while the elements are being registered.
        monoInstaller._scriptableObjects = [new AssetInstaller()];
        broken.MonoInstallers = [monoInstaller];
        Assert.Throws<InvalidCastException>(broken.Install);
    }

    [Fact]
    public void Using_a_scene_container_before_it_is_installed_Should_say_so()
    {
        var container = NewInactive<MonoContainer>("container", out _);
        var error = Assert.Throws<InvalidOperationException>(() => container.Bind(new Wallet()));
        Assert.Contains("not installed", error.Message);
    }
}

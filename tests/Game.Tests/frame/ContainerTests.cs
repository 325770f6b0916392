/*
 * Tests the dependency container: binding by type, lookup through parent containers, installers,
 * and injection into fields marked with Inject. Init runs the installers, injects the bound
 * objects and then calls the registered initialisables, and once it has succeeded a repeat does
 * nothing. The small nested types are sample services and consumers, chosen so that a test can
 * tell which fields were reached and under which type a value was bound.
 */
using Modules.Root.ContainerComponentModel;

namespace Coilclash.Game.Tests.frame;

public class ContainerTests
{
    interface IService { }
    sealed class Service : IService { }
    sealed class Other { }

    /// <summary>
    /// Has one public and one private marked field, because reflection on a derived type returns
    /// the first and not the second.
    /// </summary>
    class Consumer
    {
        [Inject] public Service? FromBase = null;
        [Inject] Other? _privateBase = null;
        public Other? PrivateBase => _privateBase;
    }

    sealed class DerivedConsumer : Consumer
    {
        [Inject] public IService? FromDerived = null;
    }

    sealed class CountingInitializable : IInitializable
    {
        public int Calls;
        public void Init() => Calls++;
    }

    [Fact]
    public void Bind_Should_register_under_the_given_type_only_and_a_second_bind_Should_win()
    {
        var container = new Container();
        var first = new Service();
        var second = new Service();
        container.Bind<IService>(first);
        container.Bind<IService>(second);
        Assert.Same(second, container.Component<IService>());
        // The bound object is a Service, but it was bound under IService, and a lookup goes by the
        // bound type rather than the object's own.
        var error = Assert.Throws<InjectorException>(() => container.Component<Service>());
        Assert.Equal(typeof(Service).FullName + " is not at container", error.Message);
    }

    [Fact]
    public void A_lookup_Should_climb_the_chain_and_fail_with_the_type_name_at_its_end()
    {
        var app = new Container();
        var scene = new Container(app);
        // The lookup has two steps to climb, from local through scene to app, so it must go on
        // past a parent that lacks the type.
        var local = new Container(scene);
        var service = new Service();
        app.Bind(service);
        Assert.Same(service, local.Component<Service>());
        Assert.Same(service, local.Component(typeof(Service)));
        var error = Assert.Throws<InjectorException>(() => local.Component(typeof(Other)));
        // The plus sign is how a nested type appears in Type.FullName.
        Assert.Equal("Coilclash.Game.Tests.frame.ContainerTests+Other is not at container", error.Message);
    }

    [Fact]
    public void SafeGetComponent_Should_answer_for_empty_registrations_and_never_throw_for_missing_ones()
    {
        var top = new Container();
        // A null bound on purpose counts as present. It sits in the parent, so the safe lookup
        // must climb as well and still answer true.
        top.Bind<Service?>(null);
        var container = new Container(top);
        Assert.True(container.SafeGetComponent<Service?>(out var empty));
        Assert.Null(empty);
        Assert.False(container.SafeGetComponent<Other>(out var missing));
        Assert.Null(missing);
    }

    [Fact]
    public void Init_Should_install_then_inject_and_initialise_once()
    {
        var installs = 0;
        var initializable = new CountingInitializable();
        var consumer = new DerivedConsumer();
        var container = new Container([new DelegateInstaller(c =>
        {
            installs++;
            // This instance and the one bound under IService are different objects, so the Same
            // checks below show that each field was filled by its own type.
            c.Bind(new Service());
            c.Bind<IService>(new Service());
            c.Bind(new Other());
            // Binding the consumer is what gets it injected by Init. It is bound as
            // DerivedConsumer, and that type decides which fields are found.
            c.Bind(consumer);
            c.RegisterInitializable(initializable);
        })]);
        container.Init();
        container.Init();
        // Neither the second Init nor this call runs the installer again, so both counters stay at
        // 1.
        container.Install();

        Assert.Equal(1, installs);
        Assert.Equal(1, initializable.Calls);
        Assert.Same(container.Component<Service>(), consumer.FromBase);
        Assert.Same(container.Component<IService>(), consumer.FromDerived);
        Assert.Null(consumer.PrivateBase); // a base type's private fields are not reached through the derived type
    }

    [Fact]
    public void Inject_of_a_base_type_Should_fill_only_the_fields_declared_for_it()
    {
        var container = new Container();
        container.Bind(new Service());
        container.Bind(new Other());
        var consumer = new DerivedConsumer();
        // The type argument, not the object's own type, picks the fields: Consumer brings in its
        // private field and leaves out the derived one.
        container.Inject<Consumer>(consumer);
        Assert.NotNull(consumer.FromBase);
        Assert.NotNull(consumer.PrivateBase);
        Assert.Null(consumer.FromDerived);
    }

    [Fact]
    public void A_failing_injection_Should_leave_the_container_uninitialised()
    {
        var initializable = new CountingInitializable();
        var container = new Container();
        container.Bind(new Consumer()); // needs Service and Other, neither is there
        container.RegisterInitializable(initializable);
        // Injection throws before the initialisables are called, and the container must not count
        // as initialised. The second Init can then do the work in full, which gives exactly one
        // call.
        Assert.Throws<InjectorException>(container.Init);
        container.Bind(new Service());
        container.Bind(new Other());
        container.Init();
        Assert.Equal(1, initializable.Calls);
    }

    [Fact]
    public void Reflector_Should_find_marked_fields_once_per_type_without_private_fields_of_base_types()
    {
        var fields = Reflector.Reflect(typeof(DerivedConsumer));
        // The derived type's own field comes first, then the inherited public one.
        Assert.Equal(["FromDerived", "FromBase"], fields.Select(f => f.Name));
        // Being the same object, not just an equal list, shows that the result is kept per type.
        // Callers share it and should not change it.
        Assert.Same(fields, Reflector.Reflect(typeof(DerivedConsumer)));
        Assert.Equal(["FromBase", "_privateBase"], Reflector.Reflect(typeof(Consumer)).Select(f => f.Name));
    }

    /// <summary>
    /// Lets a test give its bindings as a lambda instead of a new installer class.
    /// </summary>
    sealed class DelegateInstaller(Action<IContainer> install) : IInstaller
    {
        public void Install(IContainer container) => install(container);
    }
}

namespace Modules.Root.ContainerComponentModel;

/// <summary>A service the start-up sequence prepares before the application container is initialised.</summary>
public interface IServiceInitializer { }

namespace Modules.Root.ContainerComponentModel;

/// <summary>The container's error: a service that no container in the chain holds.</summary>
public sealed class InjectorException : Exception
{
    public InjectorException(string message) : base(message) { }
}

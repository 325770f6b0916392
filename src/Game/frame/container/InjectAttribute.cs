namespace Modules.Root.ContainerComponentModel;

/// <summary>Marks a field that a container's Inject fills with the service registered under the field's type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute { }

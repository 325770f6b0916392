namespace Modules.Ads;

/// <summary>A provider factory that lives on a template object of the module's resource folder.</summary>
public abstract class AMBAdsProviderFactory : Behaviour, IAdsProviderFactory
{
    public abstract IAdsProvider CreateProvider();
}

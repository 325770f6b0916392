namespace Modules.Ads;

/// <summary>Makes the ad network provider; found by the facade in the module's resource folder.</summary>
public interface IAdsProviderFactory
{
    IAdsProvider CreateProvider();
}

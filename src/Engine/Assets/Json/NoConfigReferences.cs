using System.Diagnostics.CodeAnalysis;

namespace Coilclash.Engine;

/// <summary>The resolver behind <see cref="IConfigReferenceResolver.None"/>: every name is unknown.</summary>
internal sealed class NoConfigReferences : IConfigReferenceResolver
{
    public bool TryResolve(Type expected, string name, [NotNullWhen(true)] out EngineObject? asset)
    {
        asset = null;
        return false;
    }
}

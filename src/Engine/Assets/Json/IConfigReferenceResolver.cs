using System.Diagnostics.CodeAnalysis;

namespace Coilclash.Engine;

/// <summary>
/// Finds the engine objects that configuration files name, such as "Templates/Wall". The resolver
/// only looks names up: the reader checks that the asset is of the kind the field expects and takes
/// a component off a template when the field is typed as a component, so every resolver behaves alike.
/// </summary>
public interface IConfigReferenceResolver
{
    /// <summary>A resolver that knows no names: for configuration without references.</summary>
    static IConfigReferenceResolver None { get; } = new NoConfigReferences();

    /// <summary>
    /// The asset known as <paramref name="name"/>, of whatever kind it is. <paramref name="expected"/> is
    /// the type the field declares, for resolvers that keep separate names per kind.
    /// </summary>
    bool TryResolve(Type expected, string name, [NotNullWhen(true)] out EngineObject? asset);

    /// <summary>
    /// Names worth suggesting when <paramref name="name"/> did not resolve (the reader keeps those of the
    /// expected kind and picks the closest spelling). Only asked on the error path.
    /// </summary>
    IEnumerable<string> SuggestionsFor(Type expected, string name) => [];
}

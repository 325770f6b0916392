namespace Modules.Toolbox;

/// <summary>The renderer of an entity's view, handed over by <see cref="RendererComponent"/>.</summary>
public struct RendererRef
{
    public MeshRenderer Ref;
}

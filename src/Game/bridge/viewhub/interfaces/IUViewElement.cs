namespace Modules.ViewHub.Interfaces;

/// <summary>A view template that can make a copy of itself for an entity.</summary>
public interface IUViewElement
{
    /// <summary>Copies the template into the scene and binds the copy to <paramref name="entity"/>.</summary>
    void Allocate(EcsEntity entity, EcsWorld world);
}

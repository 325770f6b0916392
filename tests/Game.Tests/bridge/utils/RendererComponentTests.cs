/*
 * Checks that a view spawned from a template gives its entity the renderer of the copy and not
 * that of the template. Allocate creates the copy and has its RendererComponent put a RendererRef
 * on the entity, which the test compares with the Body child of the spawned view.
 */
using Modules.Toolbox;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.utils;

public class RendererComponentTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_spawned_view_Should_hand_its_own_renderer_to_the_entity()
    {
        var template = GameObject.CreateTemplate("Food");
        var element = template.AddComponent<ViewElement>();
        var body = new GameObject("Body", template.transform);
        var renderer = body.AddComponent<MeshRenderer>();
        var component = template.AddComponent<RendererComponent>();
        // This reference points inside the template, so copying must redirect it to the matching
        // child of the copy.
        component._renderer = renderer;
        element._components = [component];
        var world = new EcsWorld();
        var entity = world.NewEntity();

        element.Allocate(entity, world);

        var handed = entity.Get<RendererRef>().Ref;
        Assert.NotNull(handed);
        Assert.NotSame(renderer, handed);
        Assert.Same(entity.Get<UnityView>().Transform.Find("Body")!.gameObject, handed.gameObject);
    }
}

/*
 * Checks how a MeshRenderer keeps shared materials apart from its own instances, and when
 * renderers and lights appear in the registry. Reading material or materials makes private copies
 * on first use, and from then on DrawnMaterial gives the copy instead of the shared one. Reading
 * sharedMaterial or DrawnMaterial makes no copy, so the order of reads matters in these tests. The
 * registry tests follow one set through enabling, activation, destruction and templates.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class MeshRendererTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static MeshRenderer Make(GameObject go, params Material[] shared)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = shared;
        return renderer;
    }

    [Fact]
    public void The_first_materials_read_Should_copy_the_shared_ones_for_this_renderer_only()
    {
        var shared = new Material(Color.red, "Body");
        var a = Make(new GameObject("a"), shared);
        var b = Make(new GameObject("b"), shared);

        // This read makes the copies, for this renderer alone: a now draws its instance while b
        // still draws the shared material.
        var own = a.materials;
        own[0].SetColor(Material.OutlineColorProperty, Color.green);
        own[0].color = Color.blue;

        Assert.NotSame(shared, own[0]);
        Assert.Equal("Body (Instance)", own[0].name);
        Assert.Equal(Color.red, shared.color);
        Assert.Equal(Color.clear, shared.GetColor(Material.OutlineColorProperty));
        Assert.Same(shared, a.sharedMaterial);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Same(shared, b.DrawnMaterial);
        Assert.Same(own[0], a.DrawnMaterial);
    }

    [Fact]
    public void Later_reads_Should_return_the_same_instances()
    {
        var renderer = Make(new GameObject("a"), new Material("one"), new Material("two"));

        var first = renderer.materials;
        // The array itself is kept as well as its elements, so repeated reads neither copy again
        // nor lose earlier edits.
        Assert.Same(first, renderer.materials);
        Assert.Same(first[0], renderer.material);
        Assert.Equal(2, first.Length);
    }

    [Fact]
    public void Assigning_shared_materials_Should_drop_the_instances()
    {
        var renderer = Make(new GameObject("a"), new Material("old"));
        // Read only for its side effect: it makes an instance that the assignment below has to
        // discard.
        _ = renderer.material;
        var replacement = new Material("new");

        renderer.sharedMaterial = replacement;

        // DrawnMaterial has to be checked before material is read, since that read makes a new
        // instance and the renderer then draws it.
        Assert.Same(replacement, renderer.DrawnMaterial);
        Assert.NotSame(replacement, renderer.material);
        Assert.Equal("new (Instance)", renderer.material.name);
    }

    [Fact]
    public void Assigning_materials_Should_use_them_as_they_are_and_leave_the_shared_ones()
    {
        var shared = new Material("shared");
        var renderer = Make(new GameObject("a"), shared);
        var mine = new Material("mine");

        // Materials assigned here count as the renderer's own, so later reads return them without
        // making an "(Instance)" copy.
        renderer.materials = [mine];

        Assert.Same(mine, renderer.material);
        Assert.Same(mine, renderer.DrawnMaterial);
        Assert.Same(shared, renderer.sharedMaterial);
    }

    [Fact]
    public void A_renderer_without_materials_Should_make_one_on_demand()
    {
        var renderer = new GameObject("a").AddComponent<MeshRenderer>();

        Assert.Null(renderer.DrawnMaterial);
        // Reading materials on a bare renderer gives an empty array and makes nothing; reading
        // material is what creates one. Until then DrawnMaterial is null, which code that draws
        // has to expect.
        Assert.Empty(renderer.materials);
        var made = renderer.material;
        Assert.Same(made, renderer.DrawnMaterial);
        Assert.Same(made, renderer.material);
    }

    [Fact]
    public void An_instantiated_copy_Should_start_from_the_shared_materials_and_share_no_instances()
    {
        var shared = new Material(Color.red, "Body");
        var template = GameObject.CreateTemplate("Part");
        var original = Make(template, shared);
        original.mesh = PrimitiveMesh.Capsule;
        original.castShadows = false;
        original.material.color = Color.blue; // the template's own instance

        var copy = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var other = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        copy.material.color = Color.green;

        Assert.Equal(PrimitiveMesh.Capsule, copy.mesh);
        Assert.False(copy.castShadows);
        Assert.Same(shared, copy.sharedMaterial);
        // The second copy has not had its material read yet, so it draws the shared one, not the
        // template's blue instance.
        Assert.Same(shared, other.DrawnMaterial);
        Assert.NotSame(original.material, copy.material);
        Assert.NotSame(copy.material, other.material);
        // Its fresh instance is red because it is copied from the shared material, untouched by
        // the blue and green edits.
        Assert.Equal(Color.red, other.material.color);
        Assert.Equal(Color.red, shared.color);
        Assert.Equal(Color.blue, original.material.color);
        // Replacing the shared material on one copy must not reach the other, so they cannot hold
        // the same array.
        copy.sharedMaterial = new Material();
        Assert.Same(shared, other.sharedMaterial);
    }

    [Fact]
    public void A_renderer_Should_be_listed_while_enabled_and_its_object_active()
    {
        // The set is fetched once and stays live: the checks below see each change without asking
        // the registry again.
        var set = _game.Context.Registry.Of<MeshRenderer>();
        var go = new GameObject("a");
        var renderer = go.AddComponent<MeshRenderer>();
        Assert.True(set.Contains(renderer));

        renderer.enabled = false;
        Assert.False(set.Contains(renderer));
        renderer.enabled = true;
        Assert.True(set.Contains(renderer));

        go.SetActive(false);
        Assert.False(set.Contains(renderer));
        go.SetActive(true);
        Assert.True(set.Contains(renderer));

        EngineObject.Destroy(go);
        // Destroy is followed by a frame before the check, so that the removal has been carried
        // out.
        _game.RunFrames(1);
        Assert.False(set.Contains(renderer));
        Assert.Equal(0, set.Count);
    }

    [Fact]
    public void Template_renderers_and_their_copies_before_activation_Should_not_be_listed()
    {
        var set = _game.Context.Registry.Of<MeshRenderer>();
        var template = GameObject.CreateTemplate("Part");
        template.AddComponent<MeshRenderer>();
        // The template's renderer is enabled but must stay out of the set, or the template itself
        // would be drawn. After instantiation the count is 1, for the copy alone.
        Assert.Equal(0, set.Count);

        var copy = EngineObject.Instantiate(template);
        Assert.True(set.Contains(copy.GetComponent<MeshRenderer>()!));
        Assert.Equal(1, set.Count);
    }

    [Fact]
    public void A_light_Should_be_listed_while_enabled()
    {
        // Lights are listed by the same registry under their own type and follow the same rule for
        // enabling.
        var set = _game.Context.Registry.Of<Light>();
        var light = new GameObject("sun").AddComponent<Light>();
        Assert.True(set.Contains(light));
        Assert.Equal(LightType.Directional, light.type);

        light.enabled = false;
        Assert.False(set.Contains(light));
    }
}

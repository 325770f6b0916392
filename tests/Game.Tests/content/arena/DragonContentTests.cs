/*
 * Inspects the dragon templates as registered, without spawning them: a head's effects and label,
 * the colours and outlines of a scheme, and the shape of the body parts. Tests that hold for every
 * scheme run once per name in ArenaRegistrationTests.Schemes. Many checks read the templates' own
 * fields, such as _viewRenderers, where order matters because the first renderer stands for the
 * dragon's colour. Bounds and transforms are read straight from the templates, so no frames are
 * run.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Game.Tests.content.arena;

public class DragonContentTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Schemes() => [.. ArenaRegistrationTests.Schemes];

    DragonHeadTemplate Head(string scheme) => _rig.Template<DragonHeadTemplate>($"Templates/Dragons/{scheme}/Head");

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_head_Should_have_every_effect_on_its_own_child_waiting_to_be_played(string scheme)
    {
        var head = Head(scheme);
        // Bursts play once when something happens; the loops in the next list run for as long as a
        // power-up lasts.
        var bursts = new[] { head._speedVFX, head._shieldVFX, head._pointVFX, head._winVFX };
        var loops = new[] { head._shieldPowerUpVFX, head._pointPowerUpVFX }.Concat(head._speedPowerUpVFX).ToList();

        // The speed power-up may be made of one or two systems; each of the other effects is a
        // single one.
        Assert.InRange(head._speedPowerUpVFX.Count, 1, 2);
        Assert.All(bursts.Concat(loops), effect =>
        {
            Assert.NotNull(effect);
            Assert.NotSame(head.gameObject, effect!.gameObject);
            Assert.True(effect.transform.IsChildOf(head.transform));
            // An effect that played on awake would show on every newly spawned dragon, before
            // anything had happened to it.
            Assert.False(effect.playOnAwake, effect.gameObject.name);
        });
        // A one-off effect needs at least one burst, while a loop needs a steady emission rate;
        // without these, playing it might show nothing.
        Assert.All(bursts, effect => { Assert.False(effect!.loop, effect.gameObject.name); Assert.NotEmpty(effect.bursts); });
        Assert.All(loops, effect => { Assert.True(effect!.loop, effect.gameObject.name); Assert.True(effect.emissionRate > 0f, effect.gameObject.name); });
        // Each effect is started and stopped on its own, so no two fields may share one system.
        Assert.Equal(bursts.Length + loops.Count, bursts.Concat(loops).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_heads_label_Should_be_a_text_and_a_flag_on_a_world_space_holder_above_the_head(string scheme)
    {
        var head = Head(scheme);

        var label = head._nameLabel;
        var flag = head._countryImage;
        Assert.NotNull(label);
        Assert.NotNull(flag);
        // Text and flag must share one holder directly under the head, so that moving or turning
        // the holder carries both together.
        var holder = label!.transform.parent!;
        Assert.Same(head.transform, holder.parent);
        Assert.Same(holder, flag!.transform.parent);
        var canvas = holder.gameObject.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.Equal(RenderMode.WorldSpace, canvas!.renderMode);
        // Above the head, so that the name never sits on the dragon itself.
        Assert.True(holder.localPosition.Y > ShapeBounds.Of(head.gameObject).max.Y, $"The label holder is at {holder.localPosition.Y}.");
        // Neither the name nor the flag may catch pointer input meant for something else.
        Assert.False(label.raycastTarget);
        Assert.False(flag.raycastTarget);
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_heads_first_renderer_Should_show_the_schemes_colour_and_every_renderer_an_outline(string scheme)
    {
        var head = Head(scheme);
        var body = _rig.Template<DragonBodyTemplate>($"Templates/Dragons/{scheme}/Body");

        Assert.NotEmpty(head._viewRenderers);
        // Index 0 matters: a bound head takes the colour of its name from there, and the spawn
        // tests expect that to equal the body's colour.
        Assert.Equal(body._viewRenderers[0].sharedMaterial!.color, head._viewRenderers[0].sharedMaterial!.color);
        Assert.All(head._viewRenderers, r =>
        {
            Assert.True(r.transform.IsChildOf(head.transform));
            Assert.True(TemplateTree.HasOutline(r), r.gameObject.name);
        });
    }

    [Fact]
    public void The_players_dragon_Should_be_the_fixed_blue_and_every_dragon_a_colour_of_its_own()
    {
        // Keeps the order of Schemes, so index 0 is Blue, the scheme with the fixed colour
        // asserted below.
        var colours = ArenaRegistrationTests.Schemes.Select(s => Head(s)._viewRenderers[0].sharedMaterial!.color).ToList();

        Assert.Equal(new Color(0.2245906f, 0.5621458f, 0.9716981f), colours[0]);
        // Two schemes with the same colour would make the distinct count smaller than the full
        // one.
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    public static TheoryData<string, string> BodyParts()
    {
        var data = new TheoryData<string, string>();
        foreach (var scheme in ArenaRegistrationTests.Schemes)
        {
            foreach (var part in new[] { "Legs", "Body", "Tail" }) data.Add(scheme, part);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BodyParts))]
    public void A_body_part_Should_list_all_its_renderers_outlined_and_stand_on_the_ground(string scheme, string part)
    {
        var root = _rig.Template($"Templates/Dragons/{scheme}/{part}");
        var template = root.GetComponent<DragonBodyTemplate>()!;

        // Equal counts mean that no renderer under the root was left out of the template's list,
        // which is what later code uses to reach them.
        Assert.Equal(root.GetComponentsInChildren<MeshRenderer>().Length, template._viewRenderers.Count);
        Assert.All(template._viewRenderers, r => Assert.True(TemplateTree.HasOutline(r), r.gameObject.name));
        var (min, max) = ShapeBounds.Of(root);
        // A ball 1 across resting on the ground spans 0 to 1 and passes both ranges. The slack
        // lets feet sink slightly and lets the thinner tail start above the ground.
        Assert.InRange(min.Y, -0.05f, 0.25f);
        Assert.InRange(max.Y, 0.8f, 1.4f);
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_body_segment_Should_be_a_ball_1_across_and_the_tail_Should_taper_backwards(string scheme)
    {
        var segment = _rig.Template<DragonBodyTemplate>($"Templates/Dragons/{scheme}/Body")._viewRenderers[0];
        var tail = _rig.Template<DragonBodyTemplate>($"Templates/Dragons/{scheme}/Tail")._viewRenderers[0];

        Assert.Equal(PrimitiveMesh.Sphere, segment.mesh);
        // The primitive sphere is 1 across, so a scale of one keeps the segment at that size.
        Assert.Equal(Vector3.One, segment.transform.localScale);
        Assert.Equal(PrimitiveMesh.Cone, tail.mesh);
        // The cone's tip is its local +y.
        var tip = Vector3.Transform(Vector3.UnitY, tail.transform.localRotation);
        Assert.True(tip.Z < -0.99f, $"The tail points along {tip}.");
    }

    [Fact]
    public void Legs_Should_differ_from_a_plain_segment_by_their_feet()
    {
        var legs = _rig.Template<DragonBodyTemplate>("Templates/Dragons/Red/Legs");
        var body = _rig.Template<DragonBodyTemplate>("Templates/Dragons/Red/Body");

        // Capsules are the feet, so legs need exactly two of them and a plain segment none.
        Assert.Equal(2, legs._viewRenderers.Count(r => r.mesh == PrimitiveMesh.Capsule));
        Assert.DoesNotContain(body._viewRenderers, r => r.mesh == PrimitiveMesh.Capsule);
    }
}

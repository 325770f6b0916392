/*
 * Checks the templates a level is built from: the level grounds, wall segments, obstacles, decor
 * and the death effect. Sizes come from ShapeBounds and outlines from TemplateTree.HasOutline,
 * while the remaining checks read components and the object tree directly. The tests pin down what
 * the game relies on when it places, stretches, shrinks or breaks these objects, so a changed
 * model has to keep to them. Only the last test runs frames, to watch a placed effect emit and
 * end.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Game.Tests.content.arena;

public class LocationContentTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_Should_hold_only_its_ground_a_disc_150_across_at_scale_1(int number)
    {
        var level = _rig.Template($"Levels/Level{number}");

        // Exactly one child is demanded first, so that taking child 0 below surely means the
        // ground.
        Assert.Equal(1, level.transform.childCount);
        var ground = level.transform.GetChild(0).gameObject;
        Assert.NotNull(ground.GetComponent<GroundTemplate>());
        // With scale 1 and no offset, the 150 units measured below come from the model inside the
        // ground and not from the ground object's own transform.
        Assert.Equal(Vector3.One, ground.transform.localScale);
        Assert.Equal(Vector3.Zero, ground.transform.localPosition);
        var size = ShapeBounds.Size(ground);
        Assert.Equal(150f, size.X, 0.01f);
        Assert.Equal(150f, size.Z, 0.01f);
        // Flat: the floor must not stand up through whatever the game places on it.
        Assert.True(size.Y < 0.01f, $"The floor is {size.Y} high.");
        Assert.All(ground.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.castShadows));
    }

    [Fact]
    public void Every_level_Should_have_a_floor_colour_of_its_own()
    {
        // The floor is found by the object name "Field". Single throws when a level has no
        // renderer of that name or has two, so renaming that object breaks this test.
        var colours = Enumerable.Range(1, 10)
            .Select(n => _rig.Template($"Levels/Level{n}").GetComponentsInChildren<MeshRenderer>()
                .Single(r => r.gameObject.name == "Field").sharedMaterial!.color)
            .ToList();

        Assert.Equal(10, colours.Distinct().Count());
    }

    public static TheoryData<string> Walls() => [.. ArenaRegistrationTests.Walls];

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_segment_Should_be_1_wide_at_scale_1_about_2_5_high_and_1_5_deep_and_outlined(string style)
    {
        var wall = _rig.Template($"Templates/Walls/{style}");

        var (min, max) = ShapeBounds.Of(wall);
        // Exactly 1 across, centred, so that stretched segments meet edge to edge around the ring.
        Assert.Equal(-0.5f, min.X, 0.001f);
        Assert.Equal(0.5f, max.X, 0.001f);
        // The segment stands on height 0, so its top edge alone gives its height. Its depth is
        // measured as a difference, as it need not be centred along Z.
        Assert.Equal(0f, min.Y, 0.001f);
        Assert.InRange(max.Y, 2.2f, 2.8f);
        Assert.InRange(max.Z - min.Z, 1.3f, 1.9f);
        Assert.All(wall.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(TemplateTree.HasOutline(r), r.gameObject.name));
    }

    public static TheoryData<string, int> Obstacles() => new()
    {
        { "Crate", 6 }, { "Barrel", 10 }, { "Rock", 16 }, { "Tree", 24 }, { "Boulder", 35 },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void An_obstacle_Should_carry_its_threshold_its_view_its_outlined_renderers_and_a_waiting_puff(string kind, int threshold)
    {
        var root = _rig.Template($"Templates/Obstacles/{kind}");
        var obstacle = root.GetComponent<ObstacleTemplate>()!;

        Assert.Equal(threshold, obstacle._destroyThreshold);
        Assert.NotNull(obstacle._view);
        // The view has to be a direct child of the root, not a deeper descendant.
        Assert.Same(root.transform, obstacle._view!.parent);
        Assert.NotEmpty(obstacle._viewRenderers);
        // Every visible part shrinks with the view when the obstacle breaks, and has its outline recoloured.
        Assert.Equal(root.GetComponentsInChildren<MeshRenderer>().Length, obstacle._viewRenderers.Count);
        Assert.All(obstacle._viewRenderers, r =>
        {
            Assert.True(r.transform.IsChildOf(obstacle._view.transform), r.gameObject.name);
            Assert.True(TemplateTree.HasOutline(r), r.gameObject.name);
        });
        // Distinct drops repeated materials, so the counts agree only if no two renderers share
        // one. Recolouring the outline on a shared material would change every part that uses it.
        Assert.Equal(obstacle._viewRenderers.Count, obstacle._viewRenderers.Select(r => r.sharedMaterial).Distinct().Count());

        var puff = obstacle._puffVFX;
        Assert.NotNull(puff);
        Assert.True(puff!.transform.IsChildOf(root.transform));
        // The puff hangs under the root but outside the view, so it keeps its size while the view
        // shrinks.
        Assert.False(puff!.transform.IsChildOf(obstacle._view.transform));
        // The puff must wait until it is played, then burst once: it neither starts by itself nor
        // loops.
        Assert.False(puff!.playOnAwake);
        Assert.False(puff.loop);
        Assert.NotEmpty(puff.bursts);
    }

    [Fact]
    public void Obstacles_that_take_a_longer_dragon_to_break_Should_look_bigger()
    {
        // Tree is left out because it is judged by height: the last assertion wants it taller than
        // the Rock, whatever ground it covers.
        var footprints = new[] { "Crate", "Barrel", "Rock", "Boulder" }
            .Select(kind => ShapeBounds.Size(_rig.Template($"Templates/Obstacles/{kind}")))
            .Select(size => size.X * size.Z)
            .ToList();

        // The list must equal its own sorted copy, so footprints may tie but never fall: 1, 1, 2
        // passes and 1, 3, 2 fails.
        Assert.Equal(footprints.Order(), footprints);
        Assert.True(ShapeBounds.Size(_rig.Template("Templates/Obstacles/Tree")).Y > ShapeBounds.Size(_rig.Template("Templates/Obstacles/Rock")).Y);
    }

    public static TheoryData<string> DecorKinds() => [.. ArenaRegistrationTests.Decor];

    [Theory]
    [MemberData(nameof(DecorKinds))]
    public void Decor_Should_keep_its_model_in_the_first_child_without_shadows_or_outlines(string kind)
    {
        var root = _rig.Template($"Templates/Decor/{kind}");

        // An empty root fails here with a plain assertion, before GetChild(0) is asked for a child
        // that does not exist.
        Assert.True(root.transform.childCount >= 1);
        var model = root.transform.GetChild(0).gameObject;
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            // Everything visible scales with the model, which is what the game shrinks at random.
            Assert.True(r.transform.IsChildOf(model.transform), r.gameObject.name);
            Assert.False(r.castShadows, r.gameObject.name);
            Assert.False(TemplateTree.HasOutline(r), r.gameObject.name);
        });
        var size = ShapeBounds.Size(root);
        // The longest of the three sides counts, so a flat or thin piece passes as long as one
        // side reaches 0.3 and none exceeds 2.
        Assert.InRange(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), 0.3f, 2f);
    }

    [Fact]
    public void The_death_effect_Should_play_on_its_own_once()
    {
        var root = _rig.Template("Templates/Effects/Death");

        var systems = root.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        Assert.All(systems, s =>
        {
            // Unlike an obstacle's puff, this effect has to start by itself, since placing a copy
            // is all that sets it off.
            Assert.True(s.playOnAwake, s.gameObject.name);
            Assert.False(s.loop, s.gameObject.name);
            Assert.NotEmpty(s.bursts);
        });
    }

    [Fact]
    public void A_placed_death_effect_Should_emit_and_then_run_out()
    {
        var effect = EngineObject.Instantiate(_rig.Template("Templates/Effects/Death"), Vector3.Zero, Quaternion.Identity);
        var systems = effect.GetComponentsInChildren<ParticleSystem>();

        _rig.Game.Step();
        // One frame has to be enough for at least one system to emit, and the others may start
        // later.
        Assert.Contains(systems, s => s.particleCount > 0);
        // After 180 more frames every system must be empty, so a longer particle lifetime or a
        // later burst in the template can break this test.
        _rig.Game.RunFrames(60 * 3);
        Assert.All(systems, s => Assert.Equal(0, s.particleCount));
    }
}

/*
 * Checks how binding a head template fills the DragonHead record of an entity. The spawner must
 * put the configuration on the record first; binding then copies the movement values, resets the
 * per-round state, collects the copy's renderers, effects and labels, and takes the dragon's name
 * from the parent object. SpawnHead performs that order for nearly all tests, while the last test
 * skips the preparation to reach the error. The rig runs no systems, so the results come from
 * spawning and binding alone.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Dragons.EntityTemplates;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.dragons;

public class DragonHeadTemplateTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The values differ from a new configuration's 5, 3, 5 and 1, so a head that ignored its
    /// configuration could not pass. The instance is shared by the tests, which only read it.
    /// </summary>
    static readonly PlayerConfig _config = new() { MovementSpeed = 6.5f, RotationSpeed = 2.5f, Gap = 7, BodySegmentsCount = 4 };

    /// <summary>
    /// The callback prepares the record before the template is bound, as binding needs the
    /// configuration to be there. Without a config argument the shared one is used.
    /// </summary>
    EcsEntity SpawnHead(DragonHeadTemplate template, Transform? parent, DragonConfig? config = null)
        => _rig.Spawn(template, parent, entity =>
        {
            ref var head = ref entity.Get<DragonHead>();
            head.DragonConfig = config ?? _config;
            head.HeadID = 3;
            // Left over from an earlier use of the record: binding must reset these, and leave the lock alone.
            head.Points = 9;
            head.TargetHeadDirection = Vector3.UnitX;
            head.LockDirection = true;
        });

    [Fact]
    public void Binding_Should_fill_the_head_from_its_configuration_and_keep_what_the_spawner_set()
    {
        var entity = SpawnHead(DragonTemplates.Head(), new GameObject("Dragon7").transform);

        var head = entity.Get<DragonHead>();
        Assert.Same(_config, head.DragonConfig);
        Assert.Equal(3, head.HeadID);
        Assert.True(head.LockDirection);
        Assert.Equal(6.5f, head.MovementSpeed);
        Assert.Equal(2.5f, head.RotationSpeed);
        // The configuration stores the gap as an int, the head as a float, hence 7 becomes 7f.
        Assert.Equal(7f, head.Gap);
        Assert.Equal(1f, head.DefaultBonusMultiplyer);
        Assert.Equal(1, head.PointBonusMultiplyer);
        Assert.Equal(4, head.StartBodyCount);
        Assert.Equal(0, head.Points);
        Assert.Equal(Vector3.Zero, head.TargetHeadDirection);
        Assert.True(entity.Has<LevelEntityTag>());
        Assert.Equal(3, entity.GetComponentsCount()); // UnityView, DragonHead, LevelEntityTag
    }

    /// <summary>
    /// References inside a template must be redirected to the matching children of the copy.
    /// Otherwise effects and labels of a spawned dragon would act on the template.
    /// </summary>
    [Fact]
    public void Binding_Should_point_the_head_at_the_parts_of_the_copy_not_of_the_template()
    {
        var template = DragonTemplates.Head();
        var entity = SpawnHead(template, new GameObject("Dragon7").transform);
        var copy = Arena.ViewOf(entity);

        var head = entity.Get<DragonHead>();
        Assert.Same(copy, head.HeadTransform);
        // A new chain starts with the head's own transform as its one part, while the list of body
        // entries starts empty.
        Assert.Equal([copy], head.BodyParts);
        Assert.Empty(head.Body);
        Assert.Equal(["Skull", "Jaw"], head.ViewRenderers.Select(r => r.gameObject.name));
        Assert.Equal(["Speed", "Shield", "ShieldAura", "Point", "PointAura", "Win"],
            new[] { head.SpeedVFX, head.ShieldVFX, head.ShieldPowerUpVFX, head.PointVFX, head.PointPowerUpVFX, head.WinVFX }.Select(e => e!.gameObject.name));
        Assert.Equal(["SpeedTrailLeft", "SpeedTrailRight"], head.SpeedPowerUpVFX.Select(e => e.gameObject.name));
        Assert.Equal("Name", head.NameLabel!.gameObject.name);
        Assert.Equal("Flag", head.CountryImage!.gameObject.name);
        Component[] parts = [.. head.ViewRenderers, .. head.SpeedPowerUpVFX, head.SpeedVFX!, head.ShieldVFX!, head.ShieldPowerUpVFX!,
            head.PointVFX!, head.PointPowerUpVFX!, head.WinVFX!];
        // Names alone would match on the template too, so the parent is compared by identity.
        // Renderers and effects sit directly under the copy.
        Assert.All(parts, part => Assert.Same(copy, part.transform.parent));
        // The label and the flag sit one level deeper than the effects, so it is the parent of
        // their parent that must be the copy.
        Assert.Same(copy, head.NameLabel.transform.parent!.parent);
        Assert.Same(copy, head.CountryImage.transform.parent!.parent);
    }

    /// <summary>
    /// Lists are references: if binding reused one list, parts added to one dragon would also show
    /// up in the other's chain.
    /// </summary>
    [Fact]
    public void Two_heads_of_one_template_Should_each_get_a_body_chain_of_their_own()
    {
        var template = DragonTemplates.Head();
        var first = SpawnHead(template, new GameObject("A").transform).Get<DragonHead>();
        var second = SpawnHead(template, new GameObject("B").transform).Get<DragonHead>();

        Assert.NotSame(first.BodyParts, second.BodyParts);
        Assert.NotSame(first.Body, second.Body);
        Assert.Equal([first.HeadTransform], first.BodyParts);
        Assert.Equal([second.HeadTransform], second.BodyParts);
    }

    [Fact]
    public void Binding_Should_name_the_dragon_after_its_parent_object_and_show_the_name_in_the_body_colour()
    {
        var entity = SpawnHead(DragonTemplates.Head(), new GameObject("Ember3").transform);

        var head = entity.Get<DragonHead>();
        Assert.Equal("Ember3", head.DragonName);
        Assert.Equal(DragonTemplates.BodyColor, head.DragonNameColor);
        Assert.Equal("Ember3", head.NameLabel!.text);
        Assert.Equal(DragonTemplates.BodyColor, head.NameLabel.color);
    }

    /// <summary>
    /// The case "first of two" has no branch in the switch below: it uses the template unchanged
    /// and expects the first renderer's colour.
    /// </summary>
    public static TheoryData<string> RendererSetups => ["first of two", "renderers swapped", "no renderers", "first without material"];

    [Theory]
    [MemberData(nameof(RendererSetups))]
    public void The_name_colour_Should_be_that_of_the_first_renderers_material_or_white_without_one(string setup)
    {
        var template = DragonTemplates.Head();
        // This is the template's own list, not a copy of it, so the changes below must be made
        // before SpawnHead to reach the spawned head.
        var renderers = template._viewRenderers;
        Color expected = DragonTemplates.BodyColor;
        switch (setup)
        {
            case "renderers swapped":
                renderers.Reverse();
                expected = DragonTemplates.OtherColor;
                break;
            case "no renderers":
                renderers.Clear();
                expected = Color.white;
                break;
            case "first without material":
                // The renderer stays in the list but has no material. The colour must fall back to
                // white and not move on to the second renderer, whose colour is OtherColor.
                renderers[0].sharedMaterials = [];
                expected = Color.white;
                break;
        }

        var head = SpawnHead(template, new GameObject("Dragon").transform).Get<DragonHead>();

        Assert.Equal(expected, head.DragonNameColor);
        Assert.Equal(expected, head.NameLabel!.color);
    }

    /// <summary>
    /// With no parent to name the dragon, the copy's object name is used. The test reads that name
    /// from the copy and checks just its start against the template's, since instantiating may add
    /// a suffix.
    /// </summary>
    [Fact]
    public void A_head_without_a_parent_Should_go_by_its_own_name()
    {
        var entity = SpawnHead(DragonTemplates.Head("Loner"), parent: null);

        var name = Arena.ViewOf(entity).gameObject.name;
        Assert.StartsWith("Loner", name);
        Assert.Equal(name, entity.Get<DragonHead>().DragonName);
        Assert.Equal(name, entity.Get<DragonHead>().NameLabel!.text);
    }

    /// <summary>
    /// Both references are optional. They stay null on the head, and the dragon still gets its name
    /// from the parent.
    /// </summary>
    [Fact]
    public void A_head_without_label_or_flag_Should_still_bind()
    {
        var template = DragonTemplates.Head();
        template._nameLabel = null;
        template._countryImage = null;

        var head = SpawnHead(template, new GameObject("Mute").transform).Get<DragonHead>();

        Assert.Equal("Mute", head.DragonName);
        Assert.Null(head.NameLabel);
        Assert.Null(head.CountryImage);
    }

    [Fact]
    public void Binding_onto_an_entity_whose_head_has_no_configuration_Should_fail_and_say_what_to_set()
    {
        // Instantiating and spawning by hand bypasses SpawnHead, so the bare entity reaches
        // binding without a configuration.
        var copy = EngineObject.Instantiate(DragonTemplates.Head("Orphan"));
        var entity = _rig.World.NewEntity();

        var error = Assert.Throws<InvalidOperationException>(() => copy.Spawn(entity, _rig.World));

        // The message has to name both the object at fault and the member to set, so the cause can
        // be found from the error alone.
        Assert.Contains("Orphan", error.Message);
        Assert.Contains("DragonHead.DragonConfig", error.Message);
    }
}

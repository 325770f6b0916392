using Modules.Coilclash.Dragons.EntityTemplates;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// The steps every dragon spawner shares: the plain parent object a dragon's parts hang under, the
/// head's own part record, and a further part added to the chain.
/// </summary>
internal static class DragonParts
{
    /// <summary>Makes the object named after the dragon and binds it to an entity of its own, so that it leaves with the level.</summary>
    public static Transform NewParent(string name, EcsWorld world)
    {
        var parent = new GameObject(name);
        var element = parent.AddComponent<DragonParentTemplate>();
        element._components.Clear();
        element.Spawn(world.NewEntity(), world);
        return parent.transform;
    }

    /// <summary>
    /// Gives a freshly bound head its own part record (the head counts as a part of its dragon) and
    /// puts a copy of that record in front of the dragon's list.
    /// </summary>
    public static void AddHeadRecord(EcsEntity headEntity)
    {
        ref var head = ref headEntity.Get<DragonHead>();
        ref var body = ref headEntity.Get<DragonBody>();
        body.HeadID = head.HeadID;
        body.Head = head;
        body.ViewRenderers = head.ViewRenderers;
        head.Body.Insert(0, body);
    }

    /// <summary>
    /// Copies <paramref name="template"/> onto <paramref name="position"/> under the head's parent,
    /// binds the copy to a new entity that records its owner, and puts a copy of that record in
    /// front of the dragon's list. Returns the new part's transform; where it goes in the chain is the caller's choice.
    /// </summary>
    public static Transform AddPart(DragonBodyTemplate template, Vector3 position, in DragonHead owner, EcsWorld world)
    {
        var copy = EngineObject.Instantiate(template, position, Quaternion.Identity, owner.HeadTransform.parent);
        var entity = world.NewEntity();
        ref var record = ref entity.Get<DragonBody>();
        record.HeadID = owner.HeadID;
        record.Head = owner;
        var part = copy.transform;
        copy.Spawn(entity, world);
        owner.Body.Insert(0, entity.Get<DragonBody>());
        return part;
    }
}

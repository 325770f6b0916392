using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons.EntityTemplates;
using Modules.UPhysics;

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The physical shapes of a dragon's parts, on the ground plane. The head is a trigger with the
/// listener that reports what it runs into; the other parts are plain shapes the heads of other
/// dragons run into, so only heads are searched for contacts. Every part lies on the obstacle
/// layer, so that clever enemies steer around other dragons' bodies as they do around obstacles.
/// </summary>
internal static class DragonColliders
{
    /// <summary>Radius of the head's trigger: the skull's half width.</summary>
    public const float HeadRadius = 0.625f;

    /// <summary>The head's trigger runs back from the snout's tip to the back of the skull.</summary>
    public const float HeadFront = 1.125f;

    public static void AddTo(DragonHeadTemplate template)
    {
        var root = template.gameObject;
        var trigger = root.AddComponent<CapsuleCollider>();
        trigger.isTrigger = true;
        trigger.direction = 2;
        trigger.radius = HeadRadius;
        trigger.height = HeadFront + HeadRadius;
        trigger.center = new Vector3(0f, DragonHeadBuilder.Centre, (HeadFront - HeadRadius) * 0.5f);

        // The head is moved by its transform, never pushed: a kinematic body.
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var bodyRef = root.AddComponent<RigidbodyRef>();
        bodyRef._rb = body;
        template._components = [root.AddComponent<TriggerListener>(), bodyRef];
        Shapes.SetLayer(root, ArenaLayers.Obstacles);
    }

    /// <summary>The legs and a body segment: the ball of diameter 1 they are built round.</summary>
    public static void AddSegment(DragonBodyTemplate template)
    {
        var ball = template.gameObject.AddComponent<SphereCollider>();
        ball.radius = 0.5f;
        ball.center = new Vector3(0f, DragonBodyBuilder.Centre, 0f);
        Shapes.SetLayer(template.gameObject, ArenaLayers.Obstacles);
    }

    /// <summary>The tail: a bar along the cone, from its base to its tip behind the dragon.</summary>
    public static void AddTail(DragonBodyTemplate template, Vector3 coneCentre, float coneLength, float coneRadius)
    {
        var bar = template.gameObject.AddComponent<CapsuleCollider>();
        bar.direction = 2;
        bar.radius = coneRadius;
        bar.height = coneLength;
        bar.center = coneCentre;
        Shapes.SetLayer(template.gameObject, ArenaLayers.Obstacles);
    }
}

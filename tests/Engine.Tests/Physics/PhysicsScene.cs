namespace Coilclash.Engine.Tests.Colliders;

/// <summary>Builds scene objects with colliders for the physics tests.</summary>
static class PhysicsScene
{
    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, int layer = 0, bool trigger = false, Transform? parent = null)
        => SceneColliders.Sphere(name, position, radius, layer, trigger, parent);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction, float yaw = 0f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.direction = direction;
        capsule.isTrigger = trigger;
        return capsule;
    }

    /// <summary>The names of the first <paramref name="count"/> results, sorted, for order-free comparison.</summary>
    public static string[] Names(Collider[] results, int count)
        => results.Take(count).Select(c => c.gameObject.name).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Runs frames until a physics step has run, so that the world has taken in every change made before.</summary>
    public static void Settle(TestGame game) => game.SettlePhysics();
}

/// <summary>Records the contact callbacks its object hears, as "self>other" for triggers and "self*other" for collisions.</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Heard = new();
    public List<Collision> Collisions = new();
    public Action<ContactRecorder, Collider>? OnEnter;

    protected override void OnTriggerEnter(Collider other)
    {
        Heard.Add($"{gameObject.name}>{other.gameObject.name}");
        OnEnter?.Invoke(this, other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Heard.Add($"{gameObject.name}*{collision.collider.gameObject.name}");
        Collisions.Add(collision);
        OnEnter?.Invoke(this, collision.collider);
    }
}

/// <summary>Moves its object in Update to wherever <see cref="Path"/> says for the current frame.</summary>
public sealed class ScriptedMover : Behaviour
{
    public Func<int, Vector3>? Path;
    int _frame;

    protected override void Update()
    {
        _frame++;
        if (Path is not null) transform.position = Path(_frame);
    }
}

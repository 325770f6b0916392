namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The obstacles, from a crate a young dragon can smash to a boulder only the longest can. Each is
/// sized roughly with the length that breaks it as shipped (6, 10, 16, 24 and 35 parts), so what
/// looks bigger takes more growing, and its dust puff grows with the square root of that bulk. Parts are built into
/// the view object with the root's origin on the ground; their outlines start dark, and the game
/// turns them green or red by whether the player can break them. The shapes that stand on the
/// ground carry the obstacle's colliders.
/// </summary>
internal static class ObstacleKinds
{
    static readonly Color _outline = Shapes.DarkOutline;

    public static readonly ObstacleKind[] All =
    [
        new("Crate", PuffScale(6f), t => t.Crate, Crate),
        new("Barrel", PuffScale(10f), t => t.Barrel, Barrel),
        new("Rock", PuffScale(16f), t => t.Rock, Rock),
        new("Tree", PuffScale(24f), t => t.Tree, Tree),
        new("Boulder", PuffScale(35f), t => t.Boulder, Boulder),
    ];

    /// <summary>The dust puff of an obstacle that breaks at <paramref name="breaksAt"/> parts as shipped, against the crate's (6 parts).</summary>
    static float PuffScale(float breaksAt) => MathF.Sqrt(breaksAt / 6f);

    static void Crate(Transform view)
    {
        var wood = new Color(0.86f, 0.62f, 0.34f);
        var box = Shapes.Outlined(view, "Box", PrimitiveMesh.Cube, wood, _outline, new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 1.4f, 1.4f));
        box.gameObject.AddComponent<BoxCollider>();
        // Darker planks crossing on the lid, so that the box reads as a crate from above.
        var plank = Shapes.Darker(wood, 0.3f);
        Shapes.Outlined(view, "Plank X", PrimitiveMesh.Cube, plank, _outline, new Vector3(0f, 1.42f, 0f), new Vector3(1.44f, 0.06f, 0.32f));
        Shapes.Outlined(view, "Plank Z", PrimitiveMesh.Cube, plank, _outline, new Vector3(0f, 1.42f, 0f), new Vector3(0.32f, 0.06f, 1.44f));
    }

    static void Barrel(Transform view)
    {
        var staves = new Color(0.72f, 0.4f, 0.22f);
        var body = Shapes.Outlined(view, "Staves", PrimitiveMesh.Cylinder, staves, _outline, new Vector3(0f, 1.1f, 0f), new Vector3(1.6f, 1.1f, 1.6f));
        Upright(body, 0.5f);
        Shapes.Outlined(view, "Lid", PrimitiveMesh.Cylinder, Shapes.Lighter(staves, 0.25f), _outline, new Vector3(0f, 2.2f, 0f), new Vector3(1.3f, 0.04f, 1.3f));
        Shapes.Outlined(view, "Hoop", PrimitiveMesh.Cylinder, new Color(0.45f, 0.45f, 0.5f), _outline, new Vector3(0f, 1.5f, 0f), new Vector3(1.68f, 0.1f, 1.68f));
    }

    static void Rock(Transform view)
    {
        var stone = new Color(0.62f, 0.6f, 0.64f);
        Ball(Shapes.Outlined(view, "Stone", PrimitiveMesh.Sphere, stone, _outline, new Vector3(0f, 0.8f, 0f), new Vector3(2.8f, 1.9f, 2.4f), Quaternion.Euler(0f, 20f, 8f)));
        Ball(Shapes.Outlined(view, "Chip", PrimitiveMesh.Sphere, Shapes.Darker(stone, 0.12f), _outline, new Vector3(1f, 0.45f, 0.7f), new Vector3(1.3f, 0.9f, 1.1f)));
    }

    static void Tree(Transform view)
    {
        var leaves = new Color(0.26f, 0.68f, 0.3f);
        var trunk = Shapes.Outlined(view, "Trunk", PrimitiveMesh.Cylinder, new Color(0.55f, 0.36f, 0.22f), _outline, new Vector3(0f, 1f, 0f), new Vector3(0.8f, 1f, 0.8f));
        // Wider than the trunk: the lower crown hangs at a dragon's head height, so a head under it hits the tree.
        Upright(trunk, 1.1f);
        Shapes.Outlined(view, "Crown", PrimitiveMesh.Cone, leaves, _outline, new Vector3(0f, 3.4f, 0f), new Vector3(3.4f, 1.6f, 3.4f));
        Shapes.Outlined(view, "Top", PrimitiveMesh.Cone, Shapes.Lighter(leaves, 0.15f), _outline, new Vector3(0f, 5.2f, 0f), new Vector3(2.4f, 1.1f, 2.4f));
    }

    static void Boulder(Transform view)
    {
        var stone = new Color(0.55f, 0.5f, 0.48f);
        Ball(Shapes.Outlined(view, "Stone", PrimitiveMesh.Sphere, stone, _outline, new Vector3(0f, 1.6f, 0f), new Vector3(5f, 3.6f, 4.4f), Quaternion.Euler(0f, -15f, 5f)));
        Ball(Shapes.Outlined(view, "Side", PrimitiveMesh.Sphere, Shapes.Darker(stone, 0.12f), _outline, new Vector3(-1.9f, 0.9f, 1.2f), new Vector3(2.4f, 1.8f, 2.2f)));
        Ball(Shapes.Outlined(view, "Back", PrimitiveMesh.Sphere, Shapes.Lighter(stone, 0.1f), _outline, new Vector3(1.6f, 0.8f, -1.3f), new Vector3(2.2f, 1.6f, 2f)));
    }

    // Colliders sit on the visible shapes, so they match them and shrink with the view when the obstacle breaks.
    static void Ball(MeshRenderer shape) => shape.gameObject.AddComponent<SphereCollider>();

    static void Upright(MeshRenderer shape, float radius)
    {
        var column = shape.gameObject.AddComponent<CapsuleCollider>();
        column.radius = radius;
        column.height = 2f;
    }
}

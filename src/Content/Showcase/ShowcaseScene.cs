/*
 * Assembles a demo scene entirely in code, with no scene asset to load. Build makes the light, the
 * shapes, an orbiting dragon, the particle systems and a camera that follows the dragon, then
 * hands the burst particles to BuildCanvas. BuildCanvas lays out the interface, wires its widgets
 * into a ShowcaseController and adds the screens from ShowcaseScreens. After that the motion comes
 * from the attached behaviours, so the order here matters: the dragon must exist before its label
 * and camera, and the burst before the canvas.
 */
using Coilclash.Content.Ui;

namespace Coilclash.Content.Showcase;

/// <summary>
/// A scene that shows every piece of the engine at once: lit shapes with outlines and shadows,
/// particles, an object followed by a virtual camera, a name label that follows it, a canvas
/// with images, texts, a working button and running tweens, and screens of the screen module: a
/// panel that slides in and out on request. Started with --showcase.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Build reads this by shape index, so it needs at least as many entries as the shapes array
    /// there, six now; a seventh shape without a seventh colour would throw.
    /// </summary>
    static readonly Color[] _palette =
    [
        new(0.98f, 0.36f, 0.33f), new(1f, 0.72f, 0.2f), new(0.35f, 0.8f, 0.45f),
        new(0.3f, 0.62f, 0.98f), new(0.7f, 0.45f, 0.95f), new(0.98f, 0.5f, 0.78f),
    ];

    public static void Build(Scene scene)
    {
        // Set before the camera is made, because the camera's background takes its value from
        // here.
        scene.clearColor = new Color(0.47f, 0.72f, 0.9f);
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;

        // A disc is one of the meshes for which Shape turns shadow casting off.
        Shape("Ground", PrimitiveMesh.Disc, Vector3.Zero, new Vector3(30f, 1f, 30f), new Color(0.55f, 0.82f, 0.42f), outline: false);
        var shapes = new[] { PrimitiveMesh.Sphere, PrimitiveMesh.Cube, PrimitiveMesh.Cylinder, PrimitiveMesh.Cone, PrimitiveMesh.Capsule, PrimitiveMesh.Sphere };
        for (int i = 0; i < shapes.Length; i++)
        {
            // The cast keeps the division fractional; with integers every index below the length
            // would give 0 and the shapes would pile up at one point. For example, i = 1 of 6
            // gives 60 degrees, which puts the shape at about (1.6, 1, 2.77).
            float angle = i / (float)shapes.Length * MathF.Tau;
            var position = new Vector3(MathF.Cos(angle) * 3.2f, 1f, MathF.Sin(angle) * 3.2f);
            var shape = Shape($"Shape {i}", shapes[i], position, Vector3.One * 1.2f, _palette[i], outline: true, outlineColor: i % 2 == 0 ? Color.green : Color.red);
            var spinner = shape.AddComponent<Spinner>();
            // Speeds run from 30 to 90 degrees a second across the six shapes, so they drift out
            // of step.
            spinner.degreesPerSecond = 30f + i * 12f;
            // Spinner bobs only when this is above zero, and does so around the position the shape
            // has when Spinner starts.
            spinner.bobHeight = 0.25f;
        }

        // This matches Orbiter's default radius 6 and height 0.5 at angle zero. Orbiter overwrites
        // the position on each update, so moving the path means changing its fields, not this
        // vector.
        var dragon = Shape("Dragon", PrimitiveMesh.Sphere, new Vector3(6f, 0.5f, 0f), Vector3.One, new Color(0.2f, 0.56f, 0.97f), outline: true, outlineColor: Color.black);
        dragon.AddComponent<Orbiter>();
        // Placed in the dragon's local space along +Z, the axis Orbiter turns towards the
        // direction of travel, so the snout leads. The quarter turn about X lays the cone's Y axis
        // along that line.
        Shape("Snout", PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.6f), new Vector3(0.5f, 0.5f, 0.5f), new Color(1f, 0.85f, 0.3f), outline: true, outlineColor: Color.black, parent: dragon.transform)
            .transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var trail = new GameObject("Trail", dragon.transform);
        // Inactive until its particle settings are complete, so the system first becomes active
        // fully configured; the fountain, burst and follow camera are built the same way.
        trail.SetActive(false);
        var trailParticles = trail.AddComponent<ParticleSystem>();
        // World space leaves emitted particles where they were born while the dragon moves on,
        // which is what draws a trail.
        trailParticles.simulationSpace = ParticleSystemSimulationSpace.World;
        // With a 0.8 second lifetime, 30 a second keeps about 24 particles alive.
        trailParticles.emissionRate = 30f;
        trailParticles.startLifetime = 0.8f;
        trailParticles.startSpeed = 0.4f;
        trailParticles.startSize = 0.35f;
        trailParticles.startColor = new Color(0.7f, 0.9f, 1f, 0.8f);
        trailParticles.colorOverLifetime.enabled = true;
        trailParticles.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        trailParticles.shape = ParticleShape.Sphere;
        trailParticles.shapeRadius = 0.3f;
        trail.SetActive(true);
        NameLabel(dragon.transform, "Player", new Color(1f, 1f, 1f));

        var fountain = new GameObject("Fountain");
        fountain.SetActive(false);
        var fountainParticles = fountain.AddComponent<ParticleSystem>();
        fountainParticles.emissionRate = 40f;
        fountainParticles.startLifetime = 1.6f;
        fountainParticles.startSpeed = 5f;
        fountainParticles.startSize = 0.3f;
        fountainParticles.startColor = new Color(1f, 0.85f, 0.25f);
        fountainParticles.startColorMax = new Color(1f, 0.4f, 0.2f);
        fountainParticles.gravityModifier = 0.8f;
        fountainParticles.shape = ParticleShape.Cone;
        fountainParticles.shapeAngle = 18f;
        fountainParticles.sizeOverLifetime.enabled = true;
        fountainParticles.sizeOverLifetime.endMultiplier = 0.2f;
        // Tips the object's forward axis to vertical.
        fountain.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        fountain.SetActive(true);

        var burstObject = new GameObject("Burst");
        burstObject.transform.position = new Vector3(0f, 1.5f, 0f);
        burstObject.SetActive(false);
        var burst = burstObject.AddComponent<ParticleSystem>();
        burst.playOnAwake = true;
        // No steady emission: particles come only from the Emit call in ShowcaseController when
        // the button is clicked.
        burst.emissionRate = 0f;
        burst.startLifetime = 1f;
        burst.startSpeed = 6f;
        burst.startSize = 0.4f;
        burst.startColor = new Color(0.5f, 1f, 0.6f);
        burst.startColorMax = new Color(0.4f, 0.7f, 1f);
        burst.shape = ParticleShape.Sphere;
        burst.colorOverLifetime.enabled = true;
        burst.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        burstObject.SetActive(true);

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = scene.clearColor;
        cameraObject.AddComponent<CameraBrain>();
        var follow = new GameObject("Follow Camera");
        follow.SetActive(false);
        var transposer = follow.AddComponent<CameraTransposer>();
        transposer.FollowOffset = new Vector3(0f, 9f, -11f);
        transposer.xDamping = transposer.yDamping = transposer.zDamping = 0.4f;
        var vcam = follow.AddComponent<VirtualCam>();
        // The same target drives both position and aim, so the camera trails the dragon by the
        // damped offset while looking at it.
        vcam.Follow = dragon.transform;
        vcam.LookAt = dragon.transform;
        vcam.fieldOfView = 55f;
        follow.SetActive(true);

        BuildCanvas(burst);
    }

    /// <summary>
    /// Makes one mesh object with its own material, so colouring one shape leaves the others alone.
    /// Position and scale are local to the parent, or world values when there is none. The outline
    /// colour is ignored unless outline is true, and falls back to black when omitted.
    /// </summary>
    static GameObject Shape(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color,
        bool outline, Color? outlineColor = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        var material = new Material(color, name);
        if (outline)
        {
            material.SetColor(Material.OutlineColorProperty, outlineColor ?? Color.black);
            material.SetFloat(Material.OutlineWidthProperty, 0.05f);
        }
        renderer.sharedMaterial = material;
        renderer.castShadows = mesh is not (PrimitiveMesh.Disc or PrimitiveMesh.Plane);
        return go;
    }

    /// <summary>
    /// Hangs a world-space canvas 1.4 units above the head as its child, so it follows without any
    /// update code. The flag takes the left end of the 180-wide canvas and the text is shifted 16
    /// right to make room.
    /// </summary>
    static void NameLabel(Transform head, string name, Color color)
    {
        var holder = new GameObject("Label", head);
        holder.transform.localPosition = new Vector3(0f, 1.4f, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(180f, 40f);
        var flag = UiFactory.Panel("Flag", holder.transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(30f, 20f), Color.white, ImageShape.Rectangle);
        flag.sprite = Sprite.Create(Texture2D.Stripes(3, 1, vertical: true, new Color(0f, 0.33f, 0.64f), Color.white, new Color(0.94f, 0.25f, 0.21f)));
        UiFactory.Label("Name", holder.transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(140f, 36f), name, 22, color);
    }

    static void BuildCanvas(ParticleSystem burst)
    {
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("Showcase UI");
        var root = canvas.transform;

        UiFactory.Label("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(900f, 60f),
            "Coilclash <color=#FFD54A>engine</color> showcase", 40);

        // Anchored to the bottom left corner; the children below use anchors that are fractions of
        // this 340 by 300 area, so 0.25 across is 85 units in.
        var panel = UiFactory.Panel("Panel", root, new Vector2(0f, 0f), new Vector2(190f, 190f), new Vector2(340f, 300f), new Color(0.08f, 0.1f, 0.18f, 0.82f), cornerRadius: 22f);
        UiFactory.Label("Heading", panel.transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(300f, 40f), "Images, text, tweens", 24);

        var circle = UiFactory.Panel("Circle", panel.transform, new Vector2(0.25f, 0.55f), Vector2.Zero, new Vector2(80f, 80f), new Color(0.35f, 0.8f, 0.45f), ImageShape.Circle);
        circle.raycastTarget = false;
        var gaugeBack = UiFactory.Panel("Gauge back", panel.transform, new Vector2(0.75f, 0.55f), Vector2.Zero, new Vector2(80f, 80f), new Color(1f, 1f, 1f, 0.15f), ImageShape.Circle);
        gaugeBack.raycastTarget = false;
        // Same size as its faint backing and centred on it, so the unfilled part shows as a track.
        var gauge = UiFactory.Panel("Gauge", gaugeBack.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f), new Color(1f, 0.72f, 0.2f), ImageShape.Circle);
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillOrigin = (int)Image.Origin360.Top;
        // The controller's tween runs from the current fill to 1, so this is the level the refill
        // starts from.
        gauge.fillAmount = 0.2f;
        gauge.raycastTarget = false;

        // The radius is half the 46 height, which makes the ends fully round. The counter is a
        // child so that it scales with the badge when the controller pulses or punches it.
        var badge = UiFactory.Panel("Badge", panel.transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(190f, 46f), new Color(0.98f, 0.36f, 0.33f), cornerRadius: 23f);
        badge.raycastTarget = false;
        // Keep this wording and markup in step with the string ShowcaseController writes on each
        // click, or the label will change form after the first one.
        var counter = UiFactory.Label("Counter", badge.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 46f), "Bursts: <color=#FFD54A>0</color>", 24);

        var button = UiFactory.Button("Burst button", root, new Vector2(1f, 0f), new Vector2(-170f, 80f), new Vector2(240f, 76f), "Burst!", new Color(0.3f, 0.62f, 0.98f), 34);

        var controllerObject = new GameObject("Showcase");
        var controller = controllerObject.AddComponent<ShowcaseController>();
        // These must be assigned before the controller's Start, which adds the click listener and
        // starts the tweens. A reference left null is skipped silently there, so a forgotten line
        // shows up only as a dead widget.
        controller._burstButton = button;
        controller._burst = burst;
        controller._badge = badge.transform;
        controller._gauge = gauge;
        controller._counter = counter;

        // The screens share this canvas root; the returned startup is not needed because it lives
        // on its own object.
        ShowcaseScreens.Build(root);
    }
}

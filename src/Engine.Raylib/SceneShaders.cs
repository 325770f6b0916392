namespace Coilclash.Engine.Raylib;

/// <summary>
/// The GLSL of the scene: lit shapes and the ground shadows, drawn into the scene target (see
/// <see cref="SceneTarget"/>). Everything is in the engine's world axes; only <c>engineToClip</c>
/// knows about OpenGL's. Attribute locations are fixed here and in <see cref="GpuMesh"/> /
/// <see cref="InstanceAttribute"/>; the names avoid the ones raylib binds to its own locations.
/// </summary>
internal static class SceneShaders
{
    public const string ShapeVertex = """
        #version 330
        layout(location = 0) in vec3 shapePosition;
        layout(location = 2) in mat4 instanceWorld;
        layout(location = 6) in vec4 instanceColor;
        layout(location = 7) in vec4 instanceOutline;
        uniform mat4 engineToClip;
        out vec3 surfaceWorld;
        flat out vec4 surfaceColor;
        flat out vec4 surfaceOutline;
        void main()
        {
            vec4 world = instanceWorld * vec4(shapePosition, 1.0);
            surfaceWorld = world.xyz;
            surfaceColor = instanceColor;
            surfaceOutline = instanceOutline;
            gl_Position = engineToClip * world;
        }
        """;

    // Faceted lighting: the face normal comes from how the world position changes across the
    // triangle, so shapes need no per-face vertices. Wrapped ("half-Lambert") light keeps the shaded
    // side coloured instead of black. The second output is the shape's outline colour, unlit, and
    // its outline tag (0 for none), which the outline passes read around each pixel.
    public const string ShapeFragment = """
        #version 330
        in vec3 surfaceWorld;
        flat in vec4 surfaceColor;
        flat in vec4 surfaceOutline;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec4 fog;
        layout(location = 0) out vec4 finalColor;
        layout(location = 1) out vec4 outlineColor;
        void main()
        {
            vec3 toCamera = cameraPosition - surfaceWorld;
            vec3 normal = normalize(cross(dFdx(surfaceWorld), dFdy(surfaceWorld)));
            if (dot(normal, toCamera) < 0.0) normal = -normal;
            float wrap = dot(normal, -lightDirection) * 0.5 + 0.5;
            vec3 lit = surfaceColor.rgb * (ambientColor + lightColor * (wrap * wrap));
        """ + "\n" + FoggedOutputs;

    // The flat shapes (the ground) lie in their local x-z plane, so their face normal is the same all
    // over them: it is worked out once a vertex from the instance's axes, and the colour lit there
    // with the same formula as above, instead of once a pixel over most of the window.
    public const string FlatVertex = """
        #version 330
        layout(location = 0) in vec3 shapePosition;
        layout(location = 2) in mat4 instanceWorld;
        layout(location = 6) in vec4 instanceColor;
        layout(location = 7) in vec4 instanceOutline;
        uniform mat4 engineToClip;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        out vec3 surfaceWorld;
        flat out vec3 litColor;
        flat out vec4 surfaceOutline;
        void main()
        {
            vec4 world = instanceWorld * vec4(shapePosition, 1.0);
            vec3 normal = normalize(cross(mat3(instanceWorld) * vec3(0.0, 0.0, 1.0), mat3(instanceWorld) * vec3(1.0, 0.0, 0.0)));
            if (dot(normal, cameraPosition - world.xyz) < 0.0) normal = -normal;
            float wrap = dot(normal, -lightDirection) * 0.5 + 0.5;
            litColor = instanceColor.rgb * (ambientColor + lightColor * (wrap * wrap));
            surfaceWorld = world.xyz;
            surfaceOutline = instanceOutline;
            gl_Position = engineToClip * world;
        }
        """;

    public const string FlatFragment = """
        #version 330
        in vec3 surfaceWorld;
        flat in vec3 litColor;
        flat in vec4 surfaceOutline;
        uniform vec3 cameraPosition;
        uniform vec4 fog;
        layout(location = 0) out vec4 finalColor;
        layout(location = 1) out vec4 outlineColor;
        void main()
        {
            vec3 toCamera = cameraPosition - surfaceWorld;
            vec3 lit = litColor;
        """ + "\n" + FoggedOutputs;

    // The end of both programs above: fog over the lit colour and the outline colour (whose alpha,
    // the outline tag, stays as it is), then the two outputs.
    const string FoggedOutputs = """
            vec3 outline = surfaceOutline.rgb;
            if (fog.a > 0.0)
            {
                float thickness = length(toCamera) * fog.a;
                float clear = exp(-thickness * thickness);
                lit = mix(fog.rgb, lit, clear);
                outline = mix(fog.rgb, outline, clear);
            }
            finalColor = vec4(lit, 1.0);
            outlineColor = vec4(outline, surfaceOutline.a);
        }
        """;

    // A square of side 1 in xz, scaled to cover the unit disc and stretched by the instance's axes;
    // the fragment shader rounds it off (two triangles instead of a many-sided disc).
    public const string ShadowVertex = """
        #version 330
        layout(location = 0) in vec3 shapePosition;
        layout(location = 2) in vec4 instanceAxes;
        layout(location = 3) in vec4 instanceCenter;
        uniform mat4 engineToClip;
        out vec2 discPoint;
        flat out float opacity;
        void main()
        {
            vec2 uv = shapePosition.xz * 2.0;
            discPoint = uv;
            opacity = instanceCenter.w;
            vec3 world = vec3(
                instanceCenter.x + uv.x * instanceAxes.x + uv.y * instanceAxes.z,
                instanceCenter.y,
                instanceCenter.z + uv.x * instanceAxes.y + uv.y * instanceAxes.w);
            gl_Position = engineToClip * vec4(world, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330
        in vec2 discPoint;
        flat in float opacity;
        uniform vec4 shadowColor;
        out vec4 finalColor;
        void main()
        {
            float soft = 1.0 - smoothstep(0.25, 1.0, length(discPoint));
            finalColor = vec4(shadowColor.rgb, shadowColor.a * opacity * soft);
        }
        """;
}

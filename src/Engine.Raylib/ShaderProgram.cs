/*
 * Compiles one vertex and fragment pair in the constructor and records in IsValid whether raylib
 * returned a program other than its default. Callers look up locations once, then call Use before
 * the static Set methods: those write to whichever program is enabled at that moment, not to a
 * given instance.
 */
using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>A compiled GLSL program and the uniform setters the scene needs.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    Shader _shader;

    public ShaderProgram(string name, string vertex, string fragment, Logger log)
    {
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib falls back to its default program when compiling fails (and logs the compiler's words).
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        // A failed compile does not throw, so callers have to check IsValid before drawing.
        if (!IsValid) log.Error($"The {name} shader did not compile; what it draws is left out.");
    }

    public bool IsValid { get; }

    /// <summary>
    /// Gives -1 for a name that is not an active uniform, which the setters then skip.
    /// </summary>
    public int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(_shader, uniform);

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public static void Set(int location, int value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Sets a GL matrix (column vectors, as raylib holds them).</summary>
    public static void Set(int location, Matrix4x4 value)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, value);
    }

    public void Dispose()
    {
        if (IsValid) Raylib_cs.Raylib.UnloadShader(_shader);
        // IsValid stays true after disposal; clearing the handle keeps a second call from
        // unloading the old program again.
        _shader = default;
    }
}

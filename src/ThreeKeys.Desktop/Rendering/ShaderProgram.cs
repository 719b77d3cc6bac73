/*
 * Compiles a shader when constructed and throws if raylib reports it invalid. Callers look up
 * locations by name, call Use, then pass those locations to Set. Set writes to whichever program
 * is enabled at that moment, not necessarily this one, so Use must come first.
 */
using System.Numerics;
using Raylib_cs;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>A compiled shader with its uniform locations looked up once.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static",
    Justification = "Uniforms go to the shader in use; callers set them through the program they enabled.")]
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    /// <summary>
    /// With a null vertex source raylib supplies its default vertex shader.
    /// </summary>
    public ShaderProgram(string? vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("A renderer shader failed to compile.");
    }

    public Shader Shader { get; }
    public uint Id => Shader.Id;

    public int Location(string name)
    {
        // A name the shader lacks is cached as -1 like any other result, and GL ignores writes to
        // that location.
        if (!_locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }
        return location;
    }

    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Sets a matrix given in row-vector form.</summary>
    public void Set(int location, Matrix4x4 rowVector) => Rlgl.SetUniformMatrix(location, GlSpace.ToGl(rowVector));

    public unsafe void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    public unsafe void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    public unsafe void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    public unsafe void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    public unsafe void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public unsafe void Set(int location, ReadOnlySpan<Vector3> values)
    {
        // Pins the values so the garbage collector can't move them during the call. The length is
        // the number of array elements, so a shorter span leaves the later elements unchanged.
        fixed (Vector3* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec3, values.Length);
    }

    public unsafe void Set(int location, ReadOnlySpan<float> values)
    {
        fixed (float* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Float, values.Length);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

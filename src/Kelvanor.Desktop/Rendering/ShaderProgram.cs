using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>A vertex and a fragment shader from the Shaders folder, linked, with setters for their uniforms.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="variant">A name to define for the preprocessor, so that a shader need not branch while it runs.</param>
    /// <param name="fragment">The name of the fragment shader, when it is not that of the vertex shader.</param>
    public ShaderProgram(GL gl, string name, string variant = "PLAIN", string? fragment = null)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, $"{name}.vert", variant);
        Attach(ShaderType.FragmentShader, $"{fragment ?? name}.frag", variant);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string uniform, float value) => gl.Uniform1(Locate(uniform), value);

    /// <summary>Which texture unit a sampler reads.</summary>
    public void SetUnit(string sampler, int unit) => gl.Uniform1(Locate(sampler), unit);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Locate(uniform), value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Locate(uniform), value);

    public void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Locate(uniform), 1, false, (float*)&value);

    public void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(uniform), (uint)values.Length, (float*)first);
    }

    // GLSL has no #include of its own.
    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(null, file));
        var lines = reader.ReadToEnd().Split('\n');
        return string.Join('\n', lines.Select(line => line.Split('"') is ["#include ", var name, _] ? Read(name) : line));
    }

    private int Locate(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
            locations[uniform] = location = gl.GetUniformLocation(handle, uniform);
        return location;
    }

    private void Attach(ShaderType type, string file, string variant)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, $"#version 330 core\n#define {variant}\n{Read(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader {file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}

using Silk.NET.OpenGL;
using Shader = Tanks.Engine.Shader;

namespace Tanks.Desktop;

/// <summary>A shader compiled for one level of shadows, and the material properties that it reads.</summary>
internal sealed class ShaderProgram : IDisposable
{
    public const int StaticShadowUnit = 6;
    public const int MovingShadowUnit = 7;

    private const string TilingSuffix = "_Tiling";
    private const string TilingOfCopySuffix = "_TilingOfCopy";

    private readonly GL _gl;

    /// <param name="copies">How many copies of a mesh it places at once, each by a matrix of its own; 0 for one, by a single one.</param>
    public ShaderProgram(GL gl, Shader shader, ShadowLevel shadows, int copies = 0)
    {
        _gl = gl;
        Id = gl.CreateProgram();
        var placing = copies > 0 ? $"#define INSTANCES {copies}\n" : "";
        Attach(shader, ShaderType.VertexShader, $"#define SHADOWS {(int)shadows}\n#define VERTEX\n{placing}");
        Attach(shader, ShaderType.FragmentShader, $"#define SHADOWS {(int)shadows}\n");
        gl.LinkProgram(Id);
        DrawCounts.NoteProgramLinked();
        if (gl.GetProgram(Id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"The shader \"{shader.Name}\" does not link: {gl.GetProgramInfoLog(Id)}");

        gl.UseProgram(Id);
        gl.Uniform1(gl.GetUniformLocation(Id, "StaticShadows"), StaticShadowUnit);
        gl.Uniform1(gl.GetUniformLocation(Id, "MovingShadows"), MovingShadowUnit);
        MeshToWorld = copies > 0 ? -1 : gl.GetUniformLocation(Id, "MeshToWorld");
        Properties = FindProperties();
        TilingOfCopy = FindTilingOfCopy(shader);
        if (copies > 0 && shader.TilingPerCopy && Properties.Any(property => property.Kind == PropertyKind.Tiling))
            throw new InvalidDataException($"The shader \"{shader.Name}\" reads tilings for each copy, but not all of them.");
    }

    public enum PropertyKind { Float, Vector, Tiling, Texture }

    public uint Id { get; }
    /// <summary>The place of the matrix; -1 where copies are placed, each by the matrix that <see cref="GpuMesh"/> reads for it.</summary>
    public int MeshToWorld { get; }
    public Property[] Properties { get; }

    /// <summary>
    /// The texture whose tiling each copy takes from its own material, as an attribute of the copy that <see cref="GpuMesh"/>
    /// puts beside its matrix; null where it reads none.
    /// </summary>
    public string? TilingOfCopy { get; }

    public void Dispose() => _gl.DeleteProgram(Id);

    private string? FindTilingOfCopy(Shader shader)
    {
        string? found = null;
        for (uint i = 0; i < _gl.GetProgram(Id, ProgramPropertyARB.ActiveAttributes); i++)
        {
            var name = _gl.GetActiveAttrib(Id, i, out _, out _);
            if (!name.StartsWith('_') || !name.EndsWith(TilingOfCopySuffix, StringComparison.Ordinal)) continue;
            if (found is not null || _gl.GetAttribLocation(Id, name) != GpuMesh.TilingOfCopySlot)
                throw new InvalidDataException(
                    $"The shader \"{shader.Name}\" must read one tiling for each copy, at location {GpuMesh.TilingOfCopySlot}.");
            found = name[..^TilingOfCopySuffix.Length];
        }

        return found;
    }

    private void Attach(Shader shader, ShaderType stage, string defines)
    {
        var id = _gl.CreateShader(stage);
        _gl.ShaderSource(id, $"#version 330 core\n{defines}{shader.Source}");
        _gl.CompileShader(id);
        if (_gl.GetShader(id, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException($"The shader \"{shader.Name}\" does not compile: {_gl.GetShaderInfoLog(id)}");
        _gl.AttachShader(Id, id);
        _gl.DeleteShader(id);
    }

    /// <summary>The uniforms whose names start with '_'. Each texture gets a unit of its own.</summary>
    private Property[] FindProperties()
    {
        List<Property> found = [];
        var units = 0;
        for (uint i = 0; i < _gl.GetProgram(Id, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = _gl.GetActiveUniform(Id, i, out _, out var type);
            if (!name.StartsWith('_')) continue;
            var location = _gl.GetUniformLocation(Id, name);
            if (type == UniformType.Sampler2D) _gl.Uniform1(location, units);
            found.Add(type switch
            {
                UniformType.Sampler2D => new Property(name, PropertyKind.Texture, units++),
                UniformType.Float => new Property(name, PropertyKind.Float, location),
                UniformType.FloatVec4 when name.EndsWith(TilingSuffix, StringComparison.Ordinal) =>
                    new Property(name[..^TilingSuffix.Length], PropertyKind.Tiling, location),
                UniformType.FloatVec4 => new Property(name, PropertyKind.Vector, location),
                _ => throw new InvalidDataException($"The property {name} must be a float, a vec4 or a sampler2D."),
            });
        }

        return [.. found];
    }

    /// <param name="Slot">The uniform's location, or a texture's unit.</param>
    public readonly record struct Property(string Name, PropertyKind Kind, int Slot);
}

using Silk.NET.OpenGL;
using Tanks.Desktop;
using Shader = Tanks.Engine.Shader;

namespace Tanks.EndToEnd;

public class FragmentUniformTests
{
    /// <summary>
    /// The values, other than textures, that each shader's fragments read from uniforms, where it reads any. The software renderer
    /// fetches every such value anew for each fragment, so a value that is the same for a whole draw or frame is handed on from
    /// the vertices instead, wherever the pixels are many.
    /// </summary>
    private static readonly Dictionary<string, string> ReadByFragments = new()
    {
        ["TankShader/Tank"] = "Horizon",
        ["TankShader/TankMain"] = "Horizon",
        ["TankShader/TankOutLine"] = "Horizon",
        ["World/Textured"] = "Horizon",
        ["World/Sea"] = "Horizon",
        ["Fx/Distortion"] = "ViewPixels _Position _Strength",
        ["Fx/Dissolve"] = "_T",
    };

    [Fact]
    public void The_sky_the_lit_world_and_the_bands_read_no_uniform_but_their_textures_in_their_fragments()
    {
        using var window = new TestWindow();
        var gl = GlLoader.Load();
        var found = new Dictionary<string, string>();
        foreach (var shader in Shader.All)
        {
            using var program = new ShaderProgram(gl, shader, shader.Lit ? ShadowLevel.StaticAndMoving : ShadowLevel.None);
            var read = string.Join(' ', UniformsReadByFragments(gl, program.Id).Order(StringComparer.Ordinal));
            if (read.Length > 0) found[shader.Name] = read;
        }

        Assert.Equal(ReadByFragments.OrderBy(pair => pair.Key), found.OrderBy(pair => pair.Key));
        Assert.Contains("Screen/Sky", Shader.All.Select(shader => shader.Name));
        Assert.Empty(window.Errors);
    }

    private static List<string> UniformsReadByFragments(GL gl, uint program)
    {
        var count = (uint)gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms);
        var referenced = GLEnum.ReferencedByFragmentShader;
        List<string> read = [];
        for (uint i = 0; i < count; i++)
        {
            var name = gl.GetActiveUniform(program, i, out _, out var type);
            if (type is UniformType.Sampler2D or UniformType.Sampler2DShadow) continue;
            gl.GetProgramResource(program, GLEnum.Uniform, i, 1, in referenced, 1, out uint _, out int byFragments);
            if (byFragments != 0) read.Add(name.Split('.', '[')[0]);
        }

        return read;
    }
}

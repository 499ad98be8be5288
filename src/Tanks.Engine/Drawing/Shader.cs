using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tanks.Engine;

public enum BlendMode { Opaque, Alpha, Additive, Multiply }

/// <summary>
/// A way of drawing: one of the ".shader" files that are built into the engine. The engine reads its settings, the lines that
/// start with "@"; the rest is GLSL for the renderer.
/// </summary>
public sealed partial class Shader
{
    private const string Extension = ".shader";
    private static readonly FrozenDictionary<string, Shader> ByName = LoadAll();

    private readonly Dictionary<string, Vector4> _defaults = [];

    private Shader(string file, string text)
    {
        // The settings and the file's own lines of comment are left out of the GLSL, so that shaders that differ in nothing else
        // hand the renderer the same source, which it then links once.
        var lines = new List<string>();
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line.StartsWith('@')) ReadSetting(file, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            else if (!line.TrimStart().StartsWith("//", StringComparison.Ordinal)) lines.Add(line);
        }

        Source = ReadFile("common.glsl") + WithIncludes(string.Join('\n', lines));
        Lit = Source.Contains("SHADOWS", StringComparison.Ordinal);
        TilingPerCopy = Source.Contains("_TilingOfCopy", StringComparison.Ordinal);
        Sways = Source.Contains("swayedPosition()", StringComparison.Ordinal);
    }

    public static IReadOnlyList<Shader> All => ByName.Values;

    public string Name { get; private set; } = "";
    public int Queue { get; private set; } = RenderQueues.Opaque;
    public BlendMode Blend { get; private set; }
    public bool TwoSided { get; private set; }
    public bool DepthWrite { get; private set; } = true;
    public bool DepthTest { get; private set; } = true;

    /// <summary>Pulls the surface towards the camera, for marks that lie on another surface.</summary>
    public bool Decal { get; private set; }

    /// <summary>
    /// Whether the pictures that it reads are read only behind what it draws on the screen (at most pulled towards a point of
    /// its own): so that a view drawn for it is needed only there.
    /// </summary>
    public bool ReadsBehindItself { get; private set; }

    /// <summary>
    /// Where it <see cref="ReadsBehindItself"/>, the least texture place up (v) of its mesh at which it draws anything, if it
    /// draws nothing below one ("@reads-behind-itself 0.425"): so that the view drawn for it is needed only behind that part of its
    /// mesh and the point of its own that the reads are pulled towards, its mesh's origin.
    /// </summary>
    public float? DrawsFromTexturePlace { get; private set; }

    /// <summary>A shader that draws the same mesh again straight after this one.</summary>
    public string? Next { get; private set; }

    /// <summary>How many times the mesh is drawn; the shader tells the copies apart.</summary>
    public int Copies { get; private set; } = 1;

    /// <summary>
    /// Whether copies of a mesh drawn at once each read the tiling of their own material, as an attribute of the copy
    /// ("NAME_TilingOfCopy" in place of "NAME_Tiling"): so that materials that differ only in their tilings, such as the tracks
    /// of tanks that each scroll their own, can be drawn at once.
    /// </summary>
    public bool TilingPerCopy { get; }

    /// <summary>Whether it moves the vertices a little off their mesh's place, as swaying grass does (sway.glsl).</summary>
    public bool Sways { get; }

    /// <summary>Whether it takes the daylight, and with it shadows.</summary>
    public bool Lit { get; }

    public bool CastsShadows => Lit && Blend == BlendMode.Opaque;

    public string Source { get; }

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The value of a property that a material has not set.</summary>
    public Vector4 DefaultOf(string property) => _defaults.GetValueOrDefault(property);

    private void ReadSetting(string file, string[] words)
    {
        switch (words)
        {
            case ["@name", var name]: Name = name; break;
            case ["@queue", var queue]: Queue = int.Parse(queue, CultureInfo.InvariantCulture); break;
            case ["@blend", var blend]: Blend = Enum.Parse<BlendMode>(blend, ignoreCase: true); break;
            case ["@two-sided"]: TwoSided = true; break;
            case ["@no-depth-write"]: DepthWrite = false; break;
            case ["@no-depth-test"]: DepthTest = false; break;
            case ["@decal"]: Decal = true; break;
            case ["@reads-behind-itself"]: ReadsBehindItself = true; break;
            case ["@reads-behind-itself", var least]:
                (ReadsBehindItself, DrawsFromTexturePlace) = (true, float.Parse(least, CultureInfo.InvariantCulture));
                break;
            case ["@copies", var copies]: Copies = int.Parse(copies, CultureInfo.InvariantCulture); break;
            case ["@next", var next]: Next = next; break;
            case ["@default", var property, .. { Length: >= 1 and <= 4 } numbers]:
                var value = Vector4.Zero;
                for (var i = 0; i < numbers.Length; i++) value[i] = float.Parse(numbers[i], CultureInfo.InvariantCulture);
                _defaults[property] = value;
                break;
            default: throw new InvalidDataException($"{file}: unknown setting \"{string.Join(' ', words)}\".");
        }
    }

    private static string WithIncludes(string text) =>
        Include().Replace(text, line => WithIncludes(ReadFile(line.Groups[1].Value)));

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    private static string ReadFile(string file)
    {
        using var stream = typeof(Shader).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file);
        return new StreamReader(stream).ReadToEnd();
    }

    private static FrozenDictionary<string, Shader> LoadAll() => typeof(Shader).Assembly.GetManifestResourceNames()
        .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
        .Select(file => new Shader(file, ReadFile(file)))
        .ToDictionary(shader => shader.Name)
        .ToFrozenDictionary();
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// A ".skies" file holds, by file name, the sky and the ground that a map's shiny surfaces mirror. A name that ends in ".hdr"
/// becomes a mirror ball, one that ends in ".cubemap" the six faces of a cube (see <see cref="EnvironmentMap"/>).
/// </summary>
internal sealed class SkyCompiler : IAssetCompiler
{
    private const int BallSize = 64;
    private const int FaceSide = BallSize / 2;

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string Extension => ".skies";

    public void Compile(CompileContext context)
    {
        var skies = JsonSerializer.Deserialize<Dictionary<string, Sky>>(context.ReadText(), Strict)
            ?? throw new InvalidDataException("holds no skies");
        foreach (var (name, sky) in skies)
        {
            var bytes = Path.GetExtension(name) switch
            {
                ".hdr" => RadiancePicture.Write(BallSize, BallSize, EnvironmentMap.Ball(BallSize, sky.Seen)),
                ".cubemap" => RadiancePicture.Write(
                    EnvironmentMap.Faces * FaceSide, FaceSide, EnvironmentMap.Cube(FaceSide, sky.Seen)),
                _ => throw new InvalidDataException($"{name} must end in \".hdr\" or \".cubemap\""),
            };
            context.EmitNamed(name, bytes);
        }
    }

    /// <summary>Graded as the sky behind the scene is, with the ground below the horizon.</summary>
    private sealed record Sky(string Zenith, string Horizon, string Ground)
    {
        public Vector3 Seen(Vector3 direction)
        {
            var (zenith, horizon, ground) = (Rgb(Zenith), Rgb(Horizon), Rgb(Ground));
            if (direction.Y < 0) return Vector3.Lerp(horizon, ground, Math.Min(-direction.Y * 4, 1));
            var low = (1 - direction.Y) * (1 - direction.Y);
            return Vector3.Lerp(zenith, horizon, low * low);
        }

        private static Vector3 Rgb(string text) => Color.Parse(text) is var color ? new(color.R, color.G, color.B) : default;
    }
}

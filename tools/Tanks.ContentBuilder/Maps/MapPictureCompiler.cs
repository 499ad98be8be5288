using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// A ".plan" uses a map and says <c>picture area=… pixels=…</c>; it becomes a PNG of that map from above, north up.
/// </summary>
internal sealed class MapPictureCompiler : IAssetCompiler
{
    private static readonly Vector3 ToLight = new(-1, 0.9f, 1);

    public string Extension => ".plan";

    public void Compile(CompileContext context)
    {
        var script = new MapScript(context);
        script.RunSource();
        var (area, pixels) = script.Picture ?? throw new InvalidDataException("has no \"picture\" line");
        var fromAbove = Matrix4x4.CreateTranslation(-area.X, 0, -area.Y) * Matrix4x4.CreateRotationX(-MathF.PI / 2)
            * Matrix4x4.CreateScale(new Vector3(pixels / area.Size, 1));
        var picture = new Snapshot((int)pixels.X, (int)pixels.Y, fromAbove, ToLight);
        foreach (var mesh in script.Land.Landmarks) picture.Draw(mesh, Matrix4x4.Identity, Color.White);
        context.Emit(".png", picture.ToPng());
    }
}

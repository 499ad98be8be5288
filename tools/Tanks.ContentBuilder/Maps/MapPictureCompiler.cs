using SkiaSharp;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// A ".plan" uses a map and says <c>picture area=… pixels=…</c>; it becomes a PNG of that map from above, north up.
/// </summary>
internal sealed class MapPictureCompiler : IAssetCompiler
{
    /// <summary>
    /// Triangles are drawn this many times too large and scaled down, since smoothing each one would show the seams.
    /// </summary>
    private const int Oversampling = 2;

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-1, 1.2f, 1));

    public string Extension => ".plan";

    public void Compile(CompileContext context)
    {
        var script = new MapScript(context);
        script.RunSource();
        var (area, pixels) = script.Picture ?? throw new InvalidDataException("has no \"picture\" line");
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        var large = SvgCompiler.Draw(width * Oversampling, height * Oversampling, canvas =>
        {
            canvas.Scale(width * Oversampling / area.Width, -height * Oversampling / area.Height);
            canvas.Translate(-area.X, -area.YMax);
            Draw(canvas, script.Land);
        });
        context.Emit(".png", large.Scaled(width, height).ToPng());
    }

    private static void Draw(SKCanvas canvas, Land land)
    {
        var corners = land.Landmarks.SelectMany(Triangles).Where(triangle => triangle.Shape.Normal.Y > 0)
            .OrderBy(triangle => MathF.Max(triangle.Shape.A.Y, MathF.Max(triangle.Shape.B.Y, triangle.Shape.C.Y)))
            .SelectMany(triangle => new[] { triangle.Shape.A, triangle.Shape.B, triangle.Shape.C },
                (triangle, corner) => (Point: new SKPoint(corner.X, corner.Z), triangle.Color))
            .ToList();
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawVertices(SKVertexMode.Triangles, [.. corners.Select(c => c.Point)], [.. corners.Select(c => c.Color)], paint);
    }

    private static List<(GroundTriangle Shape, SKColor Color)> Triangles(Mesh mesh)
    {
        List<(GroundTriangle, SKColor)> triangles = [];
        for (var indices = mesh.Indices; !indices.IsEmpty; indices = indices[3..])
        {
            var shape = new GroundTriangle(mesh.Positions[indices[0]], mesh.Positions[indices[1]], mesh.Positions[indices[2]]);
            var lit = Pixel.From(mesh.Colors[indices[0]] * (0.45f + 0.8f * MathF.Max(Vector3.Dot(shape.Normal, ToLight), 0)));
            triangles.Add((shape, new SKColor(lit.R, lit.G, lit.B)));
        }

        return triangles;
    }
}

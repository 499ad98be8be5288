using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A picture of meshes in their vertex colours, drawn without perspective and without a graphics device.</summary>
/// <param name="worldToPixels">Gives x and y in pixels from the bottom left, and the depth in z.</param>
internal sealed class Snapshot(int width, int height, Matrix4x4 worldToPixels, Vector3 toLight)
{
    /// <summary>It is drawn this many times too large and scaled down, which smooths the edges.</summary>
    private const int Oversampling = 2;

    private const float Ambient = 0.55f;
    private const float Sunlight = 0.68f;

    private readonly Texture _large = new(width * Oversampling, height * Oversampling);
    private readonly float[] _depths = [.. Enumerable.Repeat(float.MaxValue, width * height * Oversampling * Oversampling)];

    public void Draw(Mesh mesh, Matrix4x4 meshToWorld, Color tint)
    {
        var toPixels = meshToWorld * worldToPixels * Matrix4x4.CreateScale(Oversampling);
        for (var indices = mesh.Indices; !indices.IsEmpty; indices = indices[3..])
        {
            Fill(CornerAt(indices[0]), CornerAt(indices[1]), CornerAt(indices[2]));
        }

        Corner CornerAt(int index)
        {
            var normal = Vector3.TransformNormal(mesh.Normals[index], meshToWorld).Normalized();
            var facing = Vector3.Dot(normal, toLight.Normalized());
            var (r, g, b, _) = mesh.Colors[index] * tint * (Ambient + Sunlight * MathF.Max(facing, 0));
            return new Corner(Vector3.Transform(mesh.Positions[index], toPixels), new Vector3(r, g, b));
        }
    }

    public byte[] ToPng() => _large.Scaled(width, height).ToPng();

    private static float Cross(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private void Fill(Corner a, Corner b, Corner c)
    {
        // What faces the eye runs clockwise, and so has a negative area.
        var area = Cross(a.Place, b.Place, c.Place);
        if (area >= 0) return;

        var box = Bounds.Around([a.Place, b.Place, c.Place]);
        var pixels = _large.Pixels;
        for (var y = (int)MathF.Max(box.Min.Y, 0); y < MathF.Min(box.Max.Y, _large.Height); y++)
        {
            for (var x = (int)MathF.Max(box.Min.X, 0); x < MathF.Min(box.Max.X, _large.Width); x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                var (u, v) = (Cross(b.Place, c.Place, point) / area, Cross(c.Place, a.Place, point) / area);
                var w = Cross(a.Place, b.Place, point) / area;
                var (index, depth) = (y * _large.Width + x, a.Place.Z * u + b.Place.Z * v + c.Place.Z * w);
                if (u < 0 || v < 0 || w < 0 || depth >= _depths[index]) continue;

                var color = a.Color * u + b.Color * v + c.Color * w;
                (_depths[index], pixels[index]) = (depth, Pixel.From(new Color(color.X, color.Y, color.Z)));
            }
        }
    }

    private readonly record struct Corner(Vector3 Place, Vector3 Color);
}

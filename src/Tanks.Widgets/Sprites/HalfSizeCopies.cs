using System.Runtime.CompilerServices;

namespace Tanks.Widgets;

/// <summary>
/// Copies of pictures at half their size, for images that are drawn at exactly half their size on whole window pixels. Each of
/// those pixels then samples its picture where four texels meet, and the smoothing reads and averages all four; the copy holds
/// that average as a texel of its own, read without smoothing, so that one texel of a quarter of the picture is read instead.
/// Each is made once, when first drawn, and is kept by the renderer alone.
/// </summary>
internal static class HalfSizeCopies
{
    private static readonly ConditionalWeakTable<Texture, Texture> Copies = new();

    static HalfSizeCopies() => Asset.Released += asset =>
    {
        if (asset is not Texture texture || !Copies.TryGetValue(texture, out var copy)) return;
        Copies.Remove(texture);
        copy.Unload();
    };

    /// <summary>Whether a picture can have a copy at half its size: one with its pixels at hand, of even sides, smoothed.</summary>
    public static bool CanHalve(Texture texture) =>
        texture is not RenderTexture && texture.Smooth && !texture.Mipmaps && !texture.Repeat && texture.Width % 2 == 0
        && texture.Height % 2 == 0;

    /// <summary>
    /// The copy of a picture at half its size, made when first asked for. It follows the picture's pixels as they change, and is
    /// made again when the picture is given another size.
    /// </summary>
    public static Texture Of(Texture texture)
    {
        if (Copies.TryGetValue(texture, out var copy) && copy.Width * 2 == texture.Width && copy.Height * 2 == texture.Height)
            return copy;
        copy?.Unload();
        copy = Texture.MadeFrom(texture, texture.Width / 2, texture.Height / 2, Halve);
        (copy.Smooth, copy.Name) = (false, texture.Name);
        Copies.AddOrUpdate(texture, copy);
        return copy;
    }

    /// <summary>
    /// Each texel is what the software renderer's smoothing gives where the four that it stands for meet: each row's two averaged,
    /// halves rounded up, and the two rows' averages averaged likewise.
    /// </summary>
    private static void Halve(ReadOnlySpan<Pixel> from, int fromWidth, int fromHeight, Span<Pixel> to, int toWidth, int toHeight)
    {
        // A copy still drawn after its picture was given another size shows what of the picture it can, until painted again.
        var (width, height) = (Math.Min(toWidth, fromWidth / 2), Math.Min(toHeight, fromHeight / 2));
        for (var y = 0; y < height; y++)
        {
            var lower = from.Slice(2 * y * fromWidth, fromWidth);
            var upper = from.Slice((2 * y + 1) * fromWidth, fromWidth);
            var row = to.Slice(y * toWidth, toWidth);
            for (var x = 0; x < width; x++)
            {
                var (a, b, c, d) = (lower[2 * x], lower[2 * x + 1], upper[2 * x], upper[2 * x + 1]);
                row[x] = new Pixel(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
        }

        static byte Mean(int a, int b, int c, int d) => (byte)((((a + b + 1) >> 1) + ((c + d + 1) >> 1) + 1) >> 1);
    }
}

using System.Runtime.CompilerServices;

namespace Tanks.Widgets;

/// <summary>
/// The part of a stretch of a texture that can show: the octagon round every pixel that is not wholly clear, with room for the
/// smoothing. Outside it every sample of the stretch comes out wholly clear and blends to nothing, so that the clear margins of
/// round buttons, the corners of plates and the sides of cones are left out of what is drawn. Worked out from the texture's
/// pixels, once for each stretch and again whenever the texture changes.
/// </summary>
internal static class Outlines
{
    /// <summary>Pixels round a pixel that a smoothed sample may take in. Half a pixel would do; the rest is for rounding.</summary>
    private const int Room = 1;

    /// <summary>Below this share of the stretch's area the outline is drawn instead of the whole quad.</summary>
    private const float WorthCutting = 0.97f;

    /// <summary>
    /// Reading the pixels decodes the picture once more, for a moment: a larger one, such as a screen's background, is drawn whole.
    /// </summary>
    private const int MostPixels = 1024 * 1024;

    private static readonly ConditionalWeakTable<Texture, Sheet> Sheets = new();

    /// <summary>
    /// The outline's corners, anticlockwise, as fractions of the stretch from its bottom left; empty when nothing of it shows;
    /// null when it is to be drawn whole.
    /// </summary>
    public static Vector2[]? Of(Texture texture, Rect uv) => SheetOf(texture, uv)?.Outline(uv);

    /// <summary>
    /// Along which axes every pixel that a sample of the stretch may take in, smoothed or from a copy at half size, is the same
    /// as its neighbours: a row of the same pixels across, a column of them up, both for a plate's plain middle. Along such an
    /// axis every way of sampling gives the same colour.
    /// </summary>
    public static (bool Across, bool Up) EvenAxes(Texture texture, Rect uv) => SheetOf(texture, uv)?.EvenAxes(uv) ?? default;

    private static Sheet? SheetOf(Texture texture, Rect uv)
    {
        // Smaller copies and wrapping take in pixels from further afield; a render texture's pixels are on the graphics card.
        if (texture is RenderTexture || texture.Mipmaps || texture.Repeat || uv.Width <= 0 || uv.Height <= 0) return null;
        if ((long)texture.Width * texture.Height > MostPixels) return null;
        if (!Sheets.TryGetValue(texture, out var sheet) || sheet.Version != texture.Version)
        {
            sheet = new Sheet(texture);
            Sheets.AddOrUpdate(texture, sheet);
        }
        return sheet;
    }

    /// <summary>
    /// Which pixels of one version of a texture are not wholly clear, and which are the same as the next across and up, a bit
    /// each; and the outlines and even axes found so far.
    /// </summary>
    private sealed class Sheet
    {
        /// <summary>
        /// Pixels round a stretch that its samples may take in: a smoothed one the pixel beyond its edge, one from a copy at half
        /// size the pixel beyond that at an odd edge; the rest is for rounding.
        /// </summary>
        private const int EvenRoom = 2;

        private readonly ulong[] _shown, _sameAcross, _sameUp;
        private readonly int _width, _height, _wordsPerRow;
        private readonly Dictionary<Rect, Vector2[]?> _outlines = [];
        private readonly Dictionary<Rect, (bool, bool)> _evenAxes = [];

        public Sheet(Texture texture)
        {
            (Version, _width, _height) = (texture.Version, texture.Width, texture.Height);
            _wordsPerRow = (_width + 63) / 64;
            (_shown, _sameAcross, _sameUp) =
                (new ulong[_wordsPerRow * _height], new ulong[_wordsPerRow * _height], new ulong[_wordsPerRow * _height]);
            texture.ReadPixels(this, static (pixels, sheet) =>
            {
                var (width, height) = (sheet._width, sheet._height);
                for (var y = 0; y < height; y++)
                    for (var x = 0; x < width; x++)
                    {
                        var (pixel, word, bit) = (pixels[y * width + x], y * sheet._wordsPerRow + x / 64, 1UL << (x % 64));
                        if (pixel.A != 0) sheet._shown[word] |= bit;
                        if (x + 1 < width && pixels[y * width + x + 1] == pixel) sheet._sameAcross[word] |= bit;
                        if (y + 1 < height && pixels[(y + 1) * width + x] == pixel) sheet._sameUp[word] |= bit;
                    }
            });
        }

        public int Version { get; }

        public Vector2[]? Outline(Rect uv)
        {
            if (!_outlines.TryGetValue(uv, out var outline)) _outlines[uv] = outline = Find(uv);
            return outline;
        }

        public (bool Across, bool Up) EvenAxes(Rect uv)
        {
            if (_evenAxes.TryGetValue(uv, out var even)) return even;
            var size = new Vector2(_width, _height);
            var (min, max) = (uv.Min * size, uv.Max * size);
            var (fromX, toX) = (Math.Max((int)MathF.Floor(min.X) - EvenRoom, 0), Math.Min((int)MathF.Ceiling(max.X) + EvenRoom, _width - 1));
            var (fromY, toY) = (Math.Max((int)MathF.Floor(min.Y) - EvenRoom, 0), Math.Min((int)MathF.Ceiling(max.Y) + EvenRoom, _height - 1));
            bool across = true, up = true;
            for (var y = fromY; y <= toY && (across || up); y++)
                for (var x = fromX; x <= toX; x++)
                {
                    across &= x == toX || Has(_sameAcross, x, y);
                    up &= y == toY || Has(_sameUp, x, y);
                }
            return _evenAxes[uv] = (across, up);
        }

        private bool IsShown(int x, int y) => Has(_shown, x, y);

        private bool Has(ulong[] bits, int x, int y) => (bits[y * _wordsPerRow + x / 64] & (1UL << (x % 64))) != 0;

        private Vector2[]? Find(Rect uv)
        {
            var size = new Vector2(_width, _height);
            var (min, max) = (uv.Min * size, uv.Max * size);

            // A sample at the edge of the stretch takes in the pixels just beyond it, too.
            var (fromX, toX) = (Math.Max((int)MathF.Floor(min.X) - Room, 0), Math.Min((int)MathF.Ceiling(max.X) + Room, _width));
            var (fromY, toY) = (Math.Max((int)MathF.Floor(min.Y) - Room, 0), Math.Min((int)MathF.Ceiling(max.Y) + Room, _height));

            // Each shown pixel, grown by the room on every side, bounded across, along and along both diagonals.
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            float lowSum = float.MaxValue, highSum = float.MinValue, lowDifference = float.MaxValue, highDifference = float.MinValue;
            for (var y = fromY; y < toY; y++)
                for (var x = fromX; x < toX; x++)
                {
                    if (!IsShown(x, y)) continue;
                    (left, right) = (MathF.Min(left, x - Room), MathF.Max(right, x + 1 + Room));
                    (bottom, top) = (MathF.Min(bottom, y - Room), MathF.Max(top, y + 1 + Room));
                    (lowSum, highSum) = (MathF.Min(lowSum, x + y - 2 * Room), MathF.Max(highSum, x + y + 2 + 2 * Room));
                    (lowDifference, highDifference) =
                        (MathF.Min(lowDifference, x - y - 1 - 2 * Room), MathF.Max(highDifference, x - y + 1 + 2 * Room));
                }

            (left, right, bottom, top) = (MathF.Max(left, min.X), MathF.Min(right, max.X), MathF.Max(bottom, min.Y), MathF.Min(top, max.Y));
            if (left >= right || bottom >= top) return [];

            Span<Vector2> a = stackalloc Vector2[8], b = stackalloc Vector2[8];
            a[0] = new(left, bottom);
            a[1] = new(right, bottom);
            a[2] = new(right, top);
            a[3] = new(left, top);
            var count = Cut(a[..4], b, new Vector2(1, 1), lowSum);
            count = Cut(b[..count], a, new Vector2(-1, -1), -highSum);
            count = Cut(a[..count], b, new Vector2(1, -1), lowDifference);
            count = Cut(b[..count], a, new Vector2(-1, 1), -highDifference);
            if (count < 3) return [];

            var corners = new List<Vector2>(count);
            var area = 0f;
            for (var i = 0; i < count; i++)
            {
                var next = a[(i + 1) % count];
                area += (a[i].X * next.Y - next.X * a[i].Y) / 2;
                if (Vector2.DistanceSquared(a[i], next) > 1e-6f) corners.Add((a[i] - min) / (max - min));
            }
            return area >= WorthCutting * (max.X - min.X) * (max.Y - min.Y) ? null : corners.Count < 3 ? [] : [.. corners];
        }

        /// <summary>Keeps the part of a convex polygon where the dot product with a direction is at least a limit.</summary>
        private static int Cut(ReadOnlySpan<Vector2> from, Span<Vector2> to, Vector2 direction, float limit)
        {
            var count = 0;
            for (var i = 0; i < from.Length; i++)
            {
                var (here, next) = (from[i], from[(i + 1) % from.Length]);
                float d0 = Vector2.Dot(here, direction) - limit, d1 = Vector2.Dot(next, direction) - limit;
                if (d0 >= 0 && count < to.Length) to[count++] = here;
                if ((d0 >= 0) != (d1 >= 0) && count < to.Length) to[count++] = Vector2.Lerp(here, next, d0 / (d0 - d1));
            }
            return count;
        }
    }
}

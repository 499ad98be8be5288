using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Draws an SVG picture into a PNG texture of the size that it declares.</summary>
internal sealed class SvgCompiler : IAssetCompiler
{
    public string Extension => ".svg";

    public void Compile(CompileContext context)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(context.ReadText()) ?? throw new InvalidDataException("is not an SVG picture");
        var size = picture.CullRect.Size.ToSizeI();
        context.Emit(".png", Draw(size.Width, size.Height, canvas => canvas.DrawPicture(picture)).ToPng());
    }

    /// <summary>The texture that results from drawing on a clear canvas, whose origin is at the top left.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture(width, height);
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.Scale(1, -1, 0, height / 2f); // a texture's rows run upwards
        draw(surface.Canvas);

        using var bitmap = new SKBitmap(layout.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(texture.Pixels));
        SpreadEdgeColors(texture.Pixels, width);
        return texture;
    }

    /// <summary>
    /// Gives each clear pixel a visible neighbour's colour; black would bleed into the edge when it is filtered.
    /// </summary>
    private static void SpreadEdgeColors(Span<Pixel> pixels, int width)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A > 0) continue;
            foreach (var step in neighbours)
            {
                if ((uint)(i + step) >= pixels.Length || pixels[i + step].A == 0) continue;
                pixels[i] = pixels[i + step] with { A = 0 };
                break;
            }
        }
    }
}

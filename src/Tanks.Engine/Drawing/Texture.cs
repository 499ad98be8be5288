using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tanks.Engine;

/// <summary>Makes the pixels of a picture of another size from those of another picture, rows bottom first.</summary>
public delegate void PixelRecipe(ReadOnlySpan<Pixel> from, int fromWidth, int fromHeight, Span<Pixel> to, int toWidth, int toHeight);

/// <summary>Reads a band of a picture's rows, bottom first, the lowest of them row <paramref name="firstRow"/>.</summary>
public delegate void PixelBandAction<TState>(ReadOnlySpan<Pixel> rows, int firstRow, TState state);

/// <summary>A picture that materials sample. Row 0 is the bottom row, as v = 0 is.</summary>
public class Texture : Asset
{
    /// <summary>About how much of a picture <see cref="ReadPixelBands"/> decodes at a time.</summary>
    private const int BandBytes = 256 * 1024;

    private Pixel[] _pixels;
    private byte[]? _undecodedPng;
    private (Texture Source, PixelRecipe Recipe)? _madeFrom;
    private Texture? _unsmoothed;
    private int _version;

    /// <summary>A clear picture of the given size.</summary>
    public Texture(int width, int height) : this(width, height, new Pixel[checked(width * height)]) { }

    private protected Texture(int width, int height, Pixel[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels) = (width, height, pixels);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether coordinates outside 0 to 1 wrap around; otherwise they take the edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Whether neighbouring pixels are blended; otherwise the nearest one is taken.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether smaller copies are kept, for surfaces that are seen from afar.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The rows, bottom first. Call <see cref="Apply"/> after writing to them.</summary>
    public Span<Pixel> Pixels =>
        SharesPixelsOf is { } shared ? shared.Pixels : _undecodedPng is null && _madeFrom is null ? _pixels : Decode();

    /// <summary>Rises with every <see cref="Apply"/>, and for a picture made from another, with the other's.</summary>
    public int Version => SharesPixelsOf?.Version ?? _version + (_madeFrom?.Source.Version ?? 0);

    /// <summary>The picture whose pixels this one shows, read in its own way (<see cref="Unsmoothed"/>), if any.</summary>
    public Texture? SharesPixelsOf { get; private init; }

    /// <summary>
    /// The same picture read without smoothing, sharing its pixels here and in the renderer. Where every pixel drawn samples the
    /// middle of a texel, the smoothing gives that texel as it stands, and so does the nearest texel, for one read rather than
    /// four. A picture that is not smoothed, or has smaller copies, is its own.
    /// </summary>
    public Texture Unsmoothed
    {
        get
        {
            if (!Smooth || Mipmaps || SharesPixelsOf is not null) return this;
            if (_unsmoothed is { } view && view.Width == Width && view.Height == Height && view.Repeat == Repeat) return view;
            return _unsmoothed = new Texture(Width, Height, []) { SharesPixelsOf = this, Smooth = false, Repeat = Repeat, Name = Name };
        }
    }

    public Color GetPixel(int x, int y) => Pixels[IndexOf(x, y)].ToColor();

    public void SetPixel(int x, int y, Color color) => Pixels[IndexOf(x, y)] = Pixel.From(color);

    /// <summary>
    /// The rows that the last <see cref="Apply(int, int)"/> said had changed, and the version that it made; null when every row may
    /// have.
    /// </summary>
    public (int Version, int First, int Count)? ChangedRows { get; private set; }

    /// <summary>Its <see cref="Unsmoothed"/> form goes with it.</summary>
    public override void DestroyNow()
    {
        _unsmoothed?.DestroyNow();
        base.DestroyNow();
    }

    /// <summary>Makes the changed pixels and settings show.</summary>
    public void Apply()
    {
        _version++;
        ChangedRows = null;
    }

    /// <summary>Makes the changed pixels show, where only these rows have changed, so that only they need to be sent again.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        _version++;
        ChangedRows = (Version, firstRow, rowCount);
    }

    /// <summary>Gives the texture another size and clears it; materials that show it keep doing so.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (_version, _madeFrom) = (Version, null);
        (Width, Height, _pixels, _undecodedPng) = (width, height, new Pixel[checked(width * height)], null);
        Apply();
    }

    /// <summary>A bilinearly scaled copy.</summary>
    public Texture Scaled(int width, int height)
    {
        using var source = ToBitmap();
        using var scaled = source.Resize(Layout(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return FromBitmap(scaled);
    }

    public byte[] ToPng()
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture FromPng(ReadOnlySpan<byte> bytes)
    {
        using var bitmap = DecodePng(bytes);
        return FromBitmap(bitmap);
    }

    /// <summary>
    /// Lends the rows to <paramref name="read"/>. A picture from a package that is not decoded yet is decoded for this call only
    /// and stays undecoded, so that a texture that is only drawn keeps its pixels on the graphics card and nowhere else.
    /// </summary>
    public void ReadPixels<TState>(TState state, ReadOnlySpanAction<Pixel, TState> read)
    {
        if (SharesPixelsOf is { } shared)
        {
            shared.ReadPixels(state, read);
            return;
        }

        if (_madeFrom is { } madeFrom)
        {
            using var made = new SKBitmap(Layout(Width, Height));
            Make(madeFrom, null, made);
            read(MemoryMarshal.Cast<byte, Pixel>(made.GetPixelSpan()), state);
            return;
        }

        if (_undecodedPng is null)
        {
            read(_pixels, state);
            return;
        }

        SKBitmap bitmap;
        try
        {
            bitmap = DecodePng(_undecodedPng);
        }
        catch (InvalidDataException)
        {
            read(Pixels, state); // decodes for good, which reports the fault once and keeps a clear picture
            return;
        }

        using (bitmap)
        {
            var rows = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
            FlipInPlace(rows, bitmap.Width);
            read(rows, state);
        }
    }

    /// <summary>
    /// Whether <see cref="ReadPixelBands"/> decodes the picture as it reads it: one from a package that is not decoded yet.
    /// </summary>
    public bool DecodesInBands => SharesPixelsOf?.DecodesInBands ?? (_undecodedPng is not null && _madeFrom is null);

    /// <summary>
    /// Lends the rows to <paramref name="read"/> as <see cref="ReadPixels"/> does, but a picture that is not decoded yet a band at a
    /// time, the top band first, so that its whole decoded rows are never held beside the reader's copy of them: a screen's
    /// background of 1920 x 1080 is 8 MB that way. Any other comes as one band, and so does a damaged one, after the bands read
    /// before the damage was found.
    /// </summary>
    public void ReadPixelBands<TState>(TState state, PixelBandAction<TState> read)
    {
        if (SharesPixelsOf is { } shared)
        {
            shared.ReadPixelBands(state, read);
            return;
        }

        if (!DecodesInBands || !ReadDecodedBands(_undecodedPng!, state, read))
            ReadPixels((state, read), static (rows, whole) => whole.read(rows, 0, whole.state));
    }

    /// <returns>Whether every band was read; false where the picture is not of a kind read by rows, or is damaged.</returns>
    private bool ReadDecodedBands<TState>(byte[] png, TState state, PixelBandAction<TState> read)
    {
        PngRows? rows;
        try
        {
            rows = PngRows.Open(png);
        }
        catch (InvalidDataException)
        {
            return false;
        }

        using var _ = rows;
        if (rows is null || (rows.Width, rows.Height) != (Width, Height)) return false;
        var bandRows = Math.Clamp(BandBytes / (Width * Marshal.SizeOf<Pixel>()), 1, Height);
        var band = ArrayPool<Pixel>.Shared.Rent(bandRows * Width);
        try
        {
            for (var top = 0; top < Height; top += bandRows)
            {
                // Rows bottom first within the band as well.
                var count = Math.Min(bandRows, Height - top);
                for (var row = count - 1; row >= 0; row--) rows.ReadRow(band.AsSpan(row * Width, Width));
                read(band.AsSpan(0, count * Width), Height - top - count, state);
            }

            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        finally
        {
            ArrayPool<Pixel>.Shared.Return(band);
        }
    }

    /// <summary>What all the cameras show now, at the size of the game's screen. Black when there is no window.</summary>
    public static Texture FromScreen() => FromScreen(Screen.Size);

    /// <summary>What all the cameras show now, drawn at any size.</summary>
    public static Texture FromScreen(Vector2 size)
    {
        var target = new RenderTexture((int)size.X, (int)size.Y);
        EngineLoop.Host.Renderer.DrawScreenInto(target);
        var picture = target.ReadBack();
        target.Destroy();
        foreach (ref var pixel in picture.Pixels) pixel = pixel with { A = byte.MaxValue };
        return picture;
    }

    /// <summary>
    /// A picture whose pixels are made from another's whenever they are read, so that a picture that is only drawn is kept by the
    /// renderer alone. It follows the other, changes included, until <see cref="Pixels"/> is read, which makes them for good.
    /// </summary>
    public static Texture MadeFrom(Texture source, int width, int height, PixelRecipe recipe) =>
        new(width, height, []) { _madeFrom = (source, recipe) };

    /// <summary>
    /// Reads only the size. The pixels follow when they are first needed, which without a window is mostly never.
    /// </summary>
    internal static Texture FromPngOnDemand(byte[] bytes)
    {
        if (bytes.AsSpan().LastIndexOf("IEND"u8) < 0) throw new InvalidDataException("The picture is cut short.");
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Not a picture.");
        return new Texture(codec.Info.Width, codec.Info.Height, []) { _undecodedPng = bytes };
    }

    private Pixel[] Decode()
    {
        if (_madeFrom is { } madeFrom)
        {
            var pixels = new Pixel[Width * Height];
            Make(madeFrom, pixels, null);
            (_pixels, _madeFrom, _version) = (pixels, null, Version + 1);
            return pixels;
        }

        (var png, _undecodedPng) = (_undecodedPng!, null);
        try
        {
            return _pixels = FromPng(png)._pixels;
        }
        catch (InvalidDataException exception)
        {
            EngineLog.Error($"{Path}: {exception.Message}");
            return _pixels = new Pixel[Width * Height];
        }
    }

    /// <summary>Makes the pixels into an array or into a bitmap's rows.</summary>
    private void Make((Texture Source, PixelRecipe Recipe) madeFrom, Pixel[]? array, SKBitmap? bitmap) =>
        madeFrom.Source.ReadPixels((madeFrom.Source, madeFrom.Recipe, this, array, bitmap), static (from, made) =>
        {
            var (source, recipe, texture, array, bitmap) = made;
            var to = array is not null ? array.AsSpan() : MemoryMarshal.Cast<byte, Pixel>(bitmap!.GetPixelSpan());
            recipe(from, source.Width, source.Height, to, texture.Width, texture.Height);
        });

    private int IndexOf(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Layout(Width, Height));
        CopyUpsideDown(Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), Width);
        return bitmap;
    }

    private static Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        CopyUpsideDown(MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture._pixels, bitmap.Width);
        return texture;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    private static SKBitmap DecodePng(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Not a picture.");
        var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success) return bitmap;
        bitmap.Dispose();
        throw new InvalidDataException("The picture is damaged.");
    }

    private static void FlipInPlace(Span<Pixel> rows, int width)
    {
        var spare = new Pixel[width];
        for (int top = 0, bottom = rows.Length - width; top < bottom; top += width, bottom -= width)
        {
            var upper = rows.Slice(top, width);
            var lower = rows.Slice(bottom, width);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    private static void CopyUpsideDown(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        for (var start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(from.Length - start - width)..]);
    }
}

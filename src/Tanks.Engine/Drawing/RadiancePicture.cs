/*
 * Converts between colours in memory and the bytes of a high-range picture, and can turn such a
 * picture into a texture. Writing encodes each row into one reused buffer, then stores it flat or
 * channel by channel, depending on its width. Reading goes strictly forward: signature, header
 * lines, size, then rows, with one position passed by reference through the helpers, so their
 * calls must follow the order of the bytes. Both directions flip the rows, since the file starts
 * at the top and the arrays at the bottom.
 */
using System.Globalization;
using System.Text;

namespace Tanks.Engine;

/// <summary>
/// The ".hdr" picture: a text header, a blank line, the size as "-Y rows +X columns", then the rows from the top, each pixel a
/// shared exponent and three mantissas (RGBE). Rows of 8 to 32767 pixels may be run-length coded a channel at a time.
/// </summary>
public static class RadiancePicture
{
    /// <summary>
    /// Keeps the products in Read within an int: 8192 * 8192 pixels is 67,108,864, and four bytes
    /// for each still fit.
    /// </summary>
    public const int LargestSide = 8192;

    private const string Signature = "#?";
    private const string Format = "32-bit_rle_rgbe";
    /// <summary>
    /// 128 is what Encode adds to the exponent; the 8 undoes the mantissas' scale of 256.
    /// </summary>
    private const int ExponentBias = 128 + 8;

    /// <param name="rows">Bottom row first, as a texture's.</param>
    public static byte[] Write(int width, int height, ReadOnlySpan<Vector3> rows)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rows.Length, width * height);
        using var bytes = new MemoryStream();
        bytes.Write(Encoding.ASCII.GetBytes($"#?RADIANCE\nFORMAT={Format}\n\n-Y {height} +X {width}\n"));
        Span<byte> pixel = stackalloc byte[4];
        var row = new byte[width * 4];
        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = 0; x < width; x++)
            {
                Encode(rows[y * width + x], pixel);
                pixel.CopyTo(row.AsSpan(x * 4));
            }

            // The width alone decides the form here; ReadRow tells the two apart by the four bytes
            // that open a coded row.
            if (IsRunCoded(width)) WriteRunCoded(bytes, row, width);
            else bytes.Write(row);
        }

        return bytes.ToArray();
    }

    /// <returns>The colours, bottom row first.</returns>
    /// <exception cref="InvalidDataException">The bytes are not such a picture, or a larger one than is read.</exception>
    public static (int Width, int Height, Vector3[] Rows) Read(ReadOnlySpan<byte> bytes)
    {
        var at = 0;
        if (!ReadLine(bytes, ref at).StartsWith(Signature, StringComparison.Ordinal))
            throw new InvalidDataException("a Radiance picture starts with \"#?\"");
        // Stops at the blank line; a header without one ends in ReadLine's exception. A missing
        // FORMAT line is accepted, a different one is not.
        for (var line = ReadLine(bytes, ref at); line != ""; line = ReadLine(bytes, ref at))
        {
            if (line.StartsWith("FORMAT=", StringComparison.Ordinal) && line != $"FORMAT={Format}")
                throw new InvalidDataException($"the picture's {line} is not {Format}");
        }

        var size = ReadLine(bytes, ref at).Split(' ');
        if (size is not ["-Y", var rowText, "+X", var columnText] || !TryParseSide(rowText, out var height)
            || !TryParseSide(columnText, out var width))
            throw new InvalidDataException($"a picture's size must read \"-Y rows +X columns\", up to {LargestSide} each");

        var colors = new Vector3[width * height];
        var row = new byte[width * 4];
        for (var y = height - 1; y >= 0; y--)
        {
            ReadRow(bytes, ref at, row, width);
            for (var x = 0; x < width; x++) colors[y * width + x] = Decode(row.AsSpan(x * 4, 4));
        }

        return (width, height, colors);
    }

    /// <summary>The picture as a texture, with what is brighter than white made white.</summary>
    public static Texture ReadTexture(ReadOnlySpan<byte> bytes)
    {
        var (width, height, rows) = Read(bytes);
        return ToTexture(width, height, rows);
    }

    /// <summary>
    /// Copies index for index, so the rows must come bottom first, as Read returns them. Alpha is
    /// always 1.
    /// </summary>
    public static Texture ToTexture(int width, int height, ReadOnlySpan<Vector3> rows)
    {
        var texture = new Texture(width, height);
        var pixels = texture.Pixels;
        for (var i = 0; i < rows.Length; i++) pixels[i] = Pixel.From(new Color(rows[i].X, rows[i].Y, rows[i].Z, 1));
        return texture;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign or a space fails, as does 0.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is > 0 and <= LargestSide;

    private static bool IsRunCoded(int width) => width is >= 8 and <= 32767;

    private static void Encode(Vector3 color, Span<byte> pixel)
    {
        // Mantissas have no sign, so negative channels become 0.
        var (r, g, b) = (Math.Max(color.X, 0), Math.Max(color.Y, 0), Math.Max(color.Z, 0));
        var brightest = Math.Max(r, Math.Max(g, b));
        // Keeps the stored exponent of tiny colours from reaching 0 or less, as 0 is what Decode
        // takes for black.
        if (brightest < 1e-32f)
        {
            pixel.Clear();
            return;
        }

        // The brightest channel's mantissa lies in [128, 256).
        var exponent = Math.ILogB(brightest) + 1;
        // For a brightest channel of 1, the exponent is 1 and the scale 128, which stores mantissa
        // 128 and exponent byte 129.
        var scale = MathF.ScaleB(256, -exponent);
        (pixel[0], pixel[1], pixel[2]) = ((byte)Math.Min(r * scale, 255), (byte)Math.Min(g * scale, 255), (byte)Math.Min(b * scale, 255));
        pixel[3] = (byte)(exponent + 128);
    }

    private static Vector3 Decode(ReadOnlySpan<byte> pixel)
    {
        if (pixel[3] == 0) return Vector3.Zero;
        var scale = MathF.ScaleB(1, pixel[3] - ExponentBias);
        // Encode cuts fractions off, so the half puts the result mid-step: mantissa 128 with
        // exponent byte 129 gives 128.5 / 128, about 1.004.
        return new Vector3(pixel[0] + 0.5f, pixel[1] + 0.5f, pixel[2] + 0.5f) * scale;
    }

    /// <summary>Each channel in turn, as runs of literal bytes only: a picture that is drawn has few runs worth coding.</summary>
    private static void WriteRunCoded(Stream bytes, byte[] row, int width)
    {
        // The row's marker, with the width's high byte first: 1000 is written as 3, 232.
        bytes.Write([2, 2, (byte)(width >> 8), (byte)width]);
        for (var channel = 0; channel < 4; channel++)
        {
            // A literal count may be 128 at most, as ReadRow takes larger ones for runs. A width
            // of 300 gives pieces of 128, 128 and 44.
            for (var start = 0; start < width; start += 128)
            {
                var count = Math.Min(128, width - start);
                bytes.WriteByte((byte)count);
                for (var x = start; x < start + count; x++) bytes.WriteByte(row[x * 4 + channel]);
            }
        }
    }

    private static void ReadRow(ReadOnlySpan<byte> bytes, ref int at, byte[] row, int width)
    {
        // The length is tested first so that a short remainder is not indexed. A row without a
        // matching marker is read as flat pixels.
        var isRunCoded = IsRunCoded(width) && bytes.Length - at >= 4 && bytes[at] == 2 && bytes[at + 1] == 2
            && bytes[at + 2] < 128 && (bytes[at + 2] << 8 | bytes[at + 3]) == width;
        if (!isRunCoded)
        {
            Take(bytes, ref at, row.Length).CopyTo(row);
            return;
        }

        at += 4;
        for (var channel = 0; channel < 4; channel++)
        {
            for (var x = 0; x < width;)
            {
                // Up to 128, the count is of literal bytes that follow; above, it is a run of one
                // value, so 131 repeats the next byte 3 times.
                int count = Take(bytes, ref at, 1)[0];
                var isRun = count > 128;
                if (isRun) count -= 128;
                // A count of 0 would leave x where it is, and one too large would write outside
                // this row's pixels.
                if (count == 0 || x + count > width) throw new InvalidDataException("a row of the picture runs past its end");
                if (isRun)
                {
                    var value = Take(bytes, ref at, 1)[0];
                    for (var end = x + count; x < end; x++) row[x * 4 + channel] = value;
                }
                else
                {
                    foreach (var value in Take(bytes, ref at, count)) row[x++ * 4 + channel] = value;
                }
            }
        }
    }

    /// <summary>
    /// Returns a view of the next bytes and moves the position past them, which it leaves alone
    /// when too few remain.
    /// </summary>
    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> bytes, ref int at, int count)
    {
        if (bytes.Length - at < count) throw new InvalidDataException("the picture ends early");
        var taken = bytes.Slice(at, count);
        at += count;
        return taken;
    }

    private static string ReadLine(ReadOnlySpan<byte> bytes, ref int at)
    {
        const int LongestLine = 1024;
        // The end is relative to the position, so it is also the line's length. The newline is
        // consumed but not returned.
        var end = bytes[at..].IndexOf((byte)'\n');
        if (end < 0 || end > LongestLine) throw new InvalidDataException("the picture's header does not end");
        var line = Encoding.ASCII.GetString(bytes.Slice(at, end));
        at += end + 1;
        return line;
    }
}

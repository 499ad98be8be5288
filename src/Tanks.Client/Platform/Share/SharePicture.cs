namespace Tanks.Client.Platform;

/// <summary>The pictures in the share folder, and the making of the screenshot among them.</summary>
internal static class SharePicture
{
    private const string PlainName = "ShareTexture";
    private const string StampedName = "ewShareTexture";
    private const int Side = 300;

    /// <summary>Pixels between the stamp and the top and right edges.</summary>
    private const int StampMargin = 50;

    /// <summary>The picture's path; null when there is none, or when the name would lead out of the folder.</summary>
    public static string? Find(string fileName) =>
        fileName.AsSpan().IndexOfAny("/\\:\0") < 0 && File.Exists(PathOf(fileName)) ? PathOf(fileName) : null;

    /// <summary>Writes the scaled screenshot, and the same again with the stamp, if there is one.</summary>
    public static void Write(Texture screen, Texture? stamp)
    {
        var picture = screen.Scaled(Side, Side);
        Directory.CreateDirectory(ResourcePath.sGetShareContentPath());
        Save(picture, PlainName);
        if (stamp is not null) Stamp(picture, stamp);
        Save(picture, StampedName);
    }

    private static string PathOf(string fileName) => $"{ResourcePath.sGetShareContentPath()}{fileName}.png";

    private static void Stamp(Texture picture, Texture stamp)
    {
        int left = Side - StampMargin - stamp.Width, bottom = Side - StampMargin - stamp.Height;
        for (int y = Math.Max(0, -bottom); y < stamp.Height; y++)
        {
            for (int x = Math.Max(0, -left); x < stamp.Width; x++) picture.SetPixel(left + x, bottom + y, stamp.GetPixel(x, y));
        }
    }

    private static void Save(Texture picture, string fileName)
    {
        foreach (ref var pixel in picture.Pixels) pixel = pixel with { A = byte.MaxValue };
        AtomicFile.Write(PathOf(fileName), picture.ToPng());
    }
}

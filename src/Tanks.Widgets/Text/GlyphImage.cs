namespace Tanks.Widgets;

/// <summary>A drawn character.</summary>
/// <param name="Left">Pixels from the pen to the left edge.</param>
/// <param name="Top">Pixels from the baseline up to the top edge.</param>
/// <param name="Coverage">One byte a pixel, top row first.</param>
public readonly record struct GlyphImage(int Left, int Top, int Width, int Height, byte[] Coverage)
{
    public static readonly GlyphImage Blank = new(0, 0, 0, 0, []);
}

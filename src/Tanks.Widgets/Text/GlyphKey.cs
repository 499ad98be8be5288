namespace Tanks.Widgets;

/// <summary>One way of drawing one character, in window pixels.</summary>
/// <param name="Outline">Pixels by which the shape is grown on every side; 0 is the character itself.</param>
/// <param name="Shift">The fraction of a pixel by which the pen stands right of a pixel's edge.</param>
public readonly record struct GlyphKey(int CodePoint, float Size, bool Bold, float Outline, float Shift);

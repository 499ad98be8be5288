namespace Tanks.Widgets;

/// <summary>What a widget inherits from those above it. Rectangles are in the root's space.</summary>
/// <param name="Alpha">The widget's own alpha included.</param>
/// <param name="Clip">Nothing shows outside it.</param>
/// <param name="Hole">Nothing shows inside it.</param>
internal readonly record struct Surroundings(float Alpha, float Brightness, Rect Clip, Rect Hole)
{
    public static readonly Surroundings Open = new(1, 1, Rects.Everything, default);

    public bool Shows(Vector2 point) => Alpha >= Widget.FaintestAlpha && Clip.Contains(point) && !Hole.Contains(point);
}

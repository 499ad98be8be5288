namespace Tanks.Engine;

/// <summary>The screen as the game sees it, whatever the size of the window. Its origin is the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Size => new(Width, Height);
}

namespace Tanks.Desktop;

/// <summary>The game's screen, scaled to fit a window and centred in it.</summary>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    /// <summary>In whole pixels of the window.</summary>
    public Rect Picture
    {
        get
        {
            var window = new Vector2(WindowWidth, WindowHeight);
            var scale = MathF.Min(window.X / Screen.Width, window.Y / Screen.Height);
            var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
            var corner = Vector2.Truncate((window - size) / 2);
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>From a point of the window, counted from its top left, to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        (point with { Y = WindowHeight - point.Y } - Picture.Min) / Picture.Size * Screen.Size;
}

namespace Tanks.Widgets;

/// <summary>Which side of a panel's clip region shows.</summary>
public enum Clipping
{
    None,
    Inside,

    /// <summary>The region is a hole, both to the eye and to the pointer.</summary>
    Outside,
}

/// <summary>A layer of widgets with a depth and a clip of its own. Without a size it is as large as the screen.</summary>
public sealed class Panel : Widget
{
    private Rect? _clipRect;

    [Authored] public Clipping Clipping { get; set; }

    /// <summary>Where the sprites below look for their names before they try the common atlas.</summary>
    [Authored] public Atlas? Atlas { get; set; }

    /// <summary>When not 0, the render queue of all of the panel's draw calls.</summary>
    [Authored] public int RenderQueue { get; set; }

    /// <summary>Centre x and y, width and height. It is the panel's own rectangle until it is set.</summary>
    public Vector4 ClipRegion
    {
        get => new(ClipRect.Center, ClipRect.Width, ClipRect.Height);
        set => _clipRect = Rects.Around(value.AsVector2(), Vector2.Max(Vector2.Zero, new Vector2(value.Z, value.W)));
    }

    internal Rect ClipRect => _clipRect ?? Rect;

    private protected override Vector2 Measure(Vector2 asked) => FilledIn(asked, Screen.Size);
}

namespace Tanks.Widgets;

/// <summary>A whole texture as a widget. Without one it draws nothing.</summary>
public sealed class Picture : ImageWidget
{
    private Texture? _texture;
    private float _density = 2;

    [Authored] public Texture? Texture { get => _texture.OrNull(); set => SetShape(ref _texture, value); }

    /// <summary>Pixels of the texture per unit, where it gives the size. Pictures are built at twice their size.</summary>
    [Authored] public float Density { get => _density; set => SetShape(ref _density, value); }

    private protected override ImageRegion? FindRegion() => Texture is { } texture
        ? new ImageRegion(texture, new Rect(0, 0, 1, 1), new Vector2(texture.Width, texture.Height) / _density)
        : null;
}

using Tanks.Widgets;

namespace Tanks.EndToEnd;

/// <summary>
/// Pictures of random texels drawn at exactly half their size, read smoothed and from their copies at half size read without
/// smoothing: the copies hold what the renderer's smoothing gives where four texels meet. And pictures even along an axis,
/// stretched along it: the same there however they are sampled.
/// </summary>
public sealed class HalfSizeCopyTests
{
    [Theory]
    [InlineData(64, 64, 0, 0)]
    [InlineData(256, 128, 301, 203)]
    [InlineData(2048, 1024, 37, -11)] // texel places far from 0, and a picture that reaches beyond the window
    public void A_picture_at_half_its_size_looks_the_same_read_from_its_copy(int width, int height, int x, int y)
    {
        using var window = new TestWindow();
        var behind = new SceneObject("Behind").Add<Camera>();
        (behind.Clear, behind.Background) = (CameraClear.Color, new Color(0.2f, 0.5f, 0.7f, 1));
        var root = UiRoot.Create();
        var random = new Random(width + x);
        var texture = new Texture(width, height);
        foreach (ref var pixel in texture.Pixels)
            pixel = new Pixel((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        texture.Apply();
        var node = new SceneObject("Picture", root.Node) { LocalPosition = new Vector3(x, y, 0) };
        var picture = node.Add(new Picture { Texture = texture });

        var (whole, halved) = (Look(window, halved: false), Look(window, halved: true));
        Assert.NotSame(texture, picture.DrawCall!.Material.MainTexture);
        var (a, b) = (whole.Pixels.ToArray(), halved.Pixels.ToArray());
        Assert.Equal(0, a.Zip(b).Count(pair => pair.First != pair.Second));

        // The picture covers its half size in pixels, as far as the window shows it.
        var (middle, half) = (Screen.Size / 2 + new Vector2(x, y), new Vector2(width, height) / 4);
        var (min, max) = (middle - half, middle + half);
        var shown = Vector2.Max(Vector2.Min(max, Screen.Size) - Vector2.Max(min, Vector2.Zero), Vector2.Zero);
        var clear = whole.Pixels[0];
        Assert.InRange(a.Count(pixel => pixel != clear), shown.X * shown.Y * 0.99f, shown.X * shown.Y);
        Assert.Empty(window.Errors);
    }

    [Theory]
    [InlineData(false, 1.37f, 0, 1)] // random rows, each the same across, stretched across and at half size up
    [InlineData(false, 3.1f, 0, 1)]
    [InlineData(true, 1.61f, 25, 1.3f)] // one random colour, stretched, turned and scaled
    public void A_picture_stretched_along_an_axis_along_which_it_is_even_looks_the_same_read_from_its_copy(
        bool plain, float stretch, float turn, float scale)
    {
        using var window = new TestWindow();
        var behind = new SceneObject("Behind").Add<Camera>();
        (behind.Clear, behind.Background) = (CameraClear.Color, new Color(0.2f, 0.5f, 0.7f, 1));
        var root = UiRoot.Create();
        var random = new Random(plain ? 1 : 2);
        var texture = new Texture(64, 256);
        var colour = RandomPixel(random);
        for (var y = 0; y < texture.Height; y++)
        {
            if (!plain) colour = RandomPixel(random);
            texture.Pixels.Slice(y * texture.Width, texture.Width).Fill(colour);
        }
        texture.Apply();
        var node = new SceneObject("Picture", root.Node)
        {
            LocalPosition = new Vector3(-13, 21, 0),
            EulerAngles = new Vector3(0, 0, turn),
            LocalScale = new Vector3(scale),
        };
        var picture = node.Add(new Picture { Texture = texture, Size = new Vector2(32 * stretch, 128) });

        var smoothed = Look(window, halved: true, even: false);
        Assert.Same(texture, picture.DrawCall!.Material.MainTexture);
        var copied = Look(window, halved: true, even: true);
        Assert.NotSame(texture, picture.DrawCall!.Material.MainTexture);
        var (a, b) = (smoothed.Pixels.ToArray(), copied.Pixels.ToArray());
        Assert.InRange(a.Count(pixel => pixel != a[0]), 32 * stretch * 128 * 0.9f, double.MaxValue);
        Assert.Equal(0, a.Zip(b).Count(pair => pair.First != pair.Second));
        Assert.Empty(window.Errors);

        static Pixel RandomPixel(Random random) =>
            new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
    }

    private static Texture Look(TestWindow window, bool halved, bool even = true)
    {
        (ImageWidget.ReadsHalfSizeCopies, ImageWidget.ReadsCopiesWhereEven) = (halved, even);
        try
        {
            window.Step();
            return Texture.FromScreen();
        }
        finally
        {
            (ImageWidget.ReadsHalfSizeCopies, ImageWidget.ReadsCopiesWhereEven) = (true, true);
        }
    }
}

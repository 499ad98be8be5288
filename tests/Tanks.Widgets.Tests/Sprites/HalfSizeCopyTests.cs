namespace Tanks.Widgets.Tests;

public sealed class HalfSizeCopyTests : Stage
{
    // A sheet of 128 by 32 texels, two to a unit, in stretches of 32 by 32: two of texels that all differ, the second with a
    // border of 4 units; one plain; one of rows each of one colour, the same across.
    private static readonly Texture Sheet = MakeSheet();

    private static readonly Dictionary<string, ImageRegion> Images = new()
    {
        ["Left"] = new(Sheet, new Rect(0, 0, 0.25f, 1), new Vector2(16)),
        ["Right"] = new(Sheet, new Rect(0.25f, 0, 0.25f, 1), new Vector2(16), new Vector4(4)),
        ["Odd"] = new(Sheet, new Rect(1 / 128f, 0, 0.25f, 1), new Vector2(16)),
        ["Plain"] = new(Sheet, new Rect(0.5f + 2 / 128f, 0, 0.25f - 6 / 128f, 1), new Vector2(13, 16)),
        ["Rows"] = new(Sheet, new Rect(0.75f + 2 / 128f, 0, 0.25f - 6 / 128f, 1), new Vector2(13, 16)),
        ["Edge"] = new(Sheet, new Rect(0.5f + 2 / 128f, 0, 0.25f, 1), new Vector2(16)),
    };

    [Theory]
    [InlineData("Left", "16", 0, 1, true)]
    [InlineData("Left", "16", 0, 1.1f, false)] // scaled
    [InlineData("Left", "16", 30, 1, false)] // turned
    [InlineData("Left", "17", 0, 1, false)] // stretched
    [InlineData("Odd", "16", 0, 1, false)] // from an odd texel
    [InlineData("Right", "16", 0, 1, true)] // sliced, at its own size
    [InlineData("Right", "40", 0, 1, false)] // sliced, its middle stretched
    [InlineData("Plain", "17", 0, 1, true)] // stretched, but plain
    [InlineData("Plain", "16", 30, 1.1f, true)] // turned and scaled, but plain
    [InlineData("Rows", "[17, 16]", 0, 1, true)] // stretched across, along which it is even
    [InlineData("Rows", "[13, 17]", 0, 1, false)] // stretched up, along which it is not
    [InlineData("Edge", "17", 0, 1, false)] // plain but for the pixels just beyond it, which its smoothing takes in
    public void Only_an_image_at_exactly_half_its_picture_s_size_or_even_where_it_is_not_reads_the_copy(
        string name, string size, float turn, float scale, bool halved)
    {
        var sprite = ShowSprite(name, size);
        sprite.Node.LocalPosition = new Vector3(0.3f, -7.5f, 0); // set on whole pixels all the same
        (sprite.Node.EulerAngles, sprite.Node.LocalScale) = (new Vector3(0, 0, turn), new Vector3(scale));
        Engine.Step();

        var texture = sprite.DrawCall!.Material.MainTexture!;
        Assert.Equal(halved, texture != Sheet);
        if (!halved) return;
        Assert.Equal((64, 16, false), (texture.Width, texture.Height, texture.Smooth));
        Assert.Same(texture, ShowSprite("Left", "16").DrawCall!.Material.MainTexture);
    }

    [Fact]
    public void The_copy_is_made_once_follows_its_picture_and_switched_off_every_image_reads_its_picture()
    {
        var picture = MakeSheet(Color.Black);
        var images = new Dictionary<string, ImageRegion> { ["Left"] = Images["Left"] with { Texture = picture } };
        var sprite = ShowSprite("Left", "16", new Atlas(images));
        var copy = sprite.DrawCall!.Material.MainTexture!;
        Assert.NotSame(picture, copy);
        Assert.Same(copy, ShowSprite("Left", "16", new Atlas(images)).DrawCall!.Material.MainTexture);
        Assert.Equal(new Pixel(0, 0, 0), FirstPixel(copy));

        // Two white texels of the four that the first texel of the copy stands for.
        var version = copy.Version;
        picture.SetPixel(0, 0, Color.White);
        picture.SetPixel(1, 0, Color.White);
        picture.Apply();
        Assert.NotEqual(version, copy.Version);
        Assert.Equal(new Pixel(128, 128, 128), FirstPixel(copy));

        picture.Resize(64, 16);
        picture.Pixels.Fill(Pixel.From(Color.White));
        picture.Apply();
        sprite.Size = new Vector2(8);
        Engine.Step();
        Assert.Equal((32, 8), (sprite.DrawCall!.Material.MainTexture!.Width, sprite.DrawCall.Material.MainTexture.Height));

        try
        {
            ImageWidget.ReadsHalfSizeCopies = false;
            Engine.Step();
            Assert.Same(picture, sprite.DrawCall!.Material.MainTexture);
        }
        finally
        {
            ImageWidget.ReadsHalfSizeCopies = true;
        }
        Engine.Step();
        Assert.NotSame(picture, sprite.DrawCall!.Material.MainTexture);

        static Pixel FirstPixel(Texture texture)
        {
            Pixel first = default;
            texture.ReadPixels(0, (pixels, _) => first = pixels[0]);
            return first;
        }
    }

    private Sprite ShowSprite(string name, string size, Atlas? atlas = null)
    {
        var sprite = Show($"{{'components': {{'Sprite': {{'SpriteName': '{name}', 'Size': {size}}}}}}}").Get<Sprite>()!;
        sprite.Atlas = atlas ?? new Atlas(Images);
        Engine.Step();
        return sprite;
    }

    private static Texture MakeSheet(Color? color = null)
    {
        var sheet = new Texture(128, 32);
        if (color is { } plain) sheet.Pixels.Fill(Pixel.From(plain));
        for (var y = 0; y < sheet.Height && color is null; y++)
            for (var x = 0; x < sheet.Width; x++)
            {
                sheet.Pixels[y * sheet.Width + x] = x switch
                {
                    < 64 => new Pixel((byte)(x * 4), (byte)(y * 8), (byte)(x + y)),
                    < 96 => new Pixel(90, 120, 150, 200),
                    _ => new Pixel((byte)(y * 8), 60, 30, (byte)(255 - y)),
                };
            }
        sheet.Apply();
        return sheet;
    }
}

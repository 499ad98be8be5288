namespace Tanks.Widgets.Tests;

public sealed class HalfSizeCopyTests : Stage
{
    // A sheet of 64 by 32 texels, two to a unit: a stretch of 32 by 32 at each end, the right one with a border of 4 units.
    private static readonly Texture Sheet = MakeSheet();

    private static readonly Dictionary<string, ImageRegion> Images = new()
    {
        ["Left"] = new(Sheet, new Rect(0, 0, 0.5f, 1), new Vector2(16)),
        ["Right"] = new(Sheet, new Rect(0.5f, 0, 0.5f, 1), new Vector2(16), new Vector4(4)),
        ["Odd"] = new(Sheet, new Rect(1 / 64f, 0, 0.5f, 1), new Vector2(16)),
    };

    [Theory]
    [InlineData("Left", 16, 0, 1, true)]
    [InlineData("Left", 16, 0, 1.1f, false)] // scaled
    [InlineData("Left", 16, 30, 1, false)] // turned
    [InlineData("Left", 17, 0, 1, false)] // stretched
    [InlineData("Odd", 16, 0, 1, false)] // from an odd texel
    [InlineData("Right", 16, 0, 1, true)] // sliced, at its own size
    [InlineData("Right", 40, 0, 1, false)] // sliced, its middle stretched
    public void Only_an_image_at_exactly_half_its_picture_s_size_reads_the_copy(
        string name, float size, float turn, float scale, bool halved)
    {
        var sprite = ShowSprite(name, size);
        sprite.Node.LocalPosition = new Vector3(0.3f, -7.5f, 0); // set on whole pixels all the same
        (sprite.Node.EulerAngles, sprite.Node.LocalScale) = (new Vector3(0, 0, turn), new Vector3(scale));
        Engine.Step();

        var texture = sprite.DrawCall!.Material.MainTexture!;
        Assert.Equal(halved, texture != Sheet);
        if (!halved) return;
        Assert.Equal((32, 16, false), (texture.Width, texture.Height, texture.Smooth));
        Assert.Same(texture, ShowSprite("Left", 16).DrawCall!.Material.MainTexture);
    }

    [Fact]
    public void The_copy_is_made_once_follows_its_picture_and_switched_off_every_image_reads_its_picture()
    {
        var picture = MakeSheet(Color.Black);
        var images = new Dictionary<string, ImageRegion> { ["Left"] = Images["Left"] with { Texture = picture } };
        var sprite = ShowSprite("Left", 16, new Atlas(images));
        var copy = sprite.DrawCall!.Material.MainTexture!;
        Assert.NotSame(picture, copy);
        Assert.Same(copy, ShowSprite("Left", 16, new Atlas(images)).DrawCall!.Material.MainTexture);
        Assert.Equal(new Pixel(0, 0, 0), FirstPixel(copy));

        // Two white texels of the four that the first texel of the copy stands for.
        var version = copy.Version;
        picture.SetPixel(0, 0, Color.White);
        picture.SetPixel(1, 0, Color.White);
        picture.Apply();
        Assert.NotEqual(version, copy.Version);
        Assert.Equal(new Pixel(128, 128, 128), FirstPixel(copy));

        picture.Resize(32, 16);
        picture.Pixels.Fill(Pixel.From(Color.White));
        picture.Apply();
        sprite.Size = new Vector2(8);
        Engine.Step();
        Assert.Equal((16, 8), (sprite.DrawCall!.Material.MainTexture!.Width, sprite.DrawCall.Material.MainTexture.Height));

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

    private Sprite ShowSprite(string name, float size, Atlas? atlas = null)
    {
        var sprite = Show($"{{'components': {{'Sprite': {{'SpriteName': '{name}', 'Size': {size}}}}}}}").Get<Sprite>()!;
        sprite.Atlas = atlas ?? new Atlas(Images);
        Engine.Step();
        return sprite;
    }

    private static Texture MakeSheet(Color? color = null)
    {
        var sheet = new Texture(64, 32);
        sheet.Pixels.Fill(Pixel.From(color ?? Color.White));
        sheet.Apply();
        return sheet;
    }
}

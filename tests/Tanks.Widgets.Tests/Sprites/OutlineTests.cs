namespace Tanks.Widgets.Tests;

public sealed class OutlineTests : Stage
{
    // A sheet of two stretches 32 pixels square, two clear pixels apart: a disc on the left, a solid square on the right.
    private const int Side = 32, Gap = 2, SheetWidth = 2 * Side + Gap;

    private static readonly Rect Disc = new(0, 0, (float)Side / SheetWidth, 1);
    private static readonly Rect Square = new((float)(Side + Gap) / SheetWidth, 0, (float)Side / SheetWidth, 1);

    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    [InlineData(15.5f)] // a disc that reaches the sides: only the square's corners are cut off
    public void A_sprite_is_drawn_only_over_the_octagon_that_holds_every_pixel_that_can_show(float radius)
    {
        var sheet = Sheet(radius);
        var outline = Outlines.Of(sheet, Disc);
        Assert.NotNull(outline);
        Assert.InRange(outline.Length, 3, 8);

        // A smoothed sample takes in the pixels up to one pixel from its place: every place that any shown pixel reaches lies
        // inside the outline (within the stretch).
        var polygon = outline.Select(corner => corner * Side).ToArray();
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                if (sheet.GetPixel(x, y).A == 0) continue;
                foreach (var reach in (Vector2[])[new(-1, -1), new(-1, 2), new(2, 2), new(2, -1)])
                {
                    var place = Vector2.Clamp(new Vector2(x, y) + reach, Vector2.Zero, new Vector2(Side));
                    Assert.True(Inside(polygon, place), $"pixel {x}, {y} reaches {place}, outside the outline");
                }
            }

        // And the sprite's triangles cover that octagon rather than the square.
        ShowSprite(sheet, Disc);
        Assert.Equal(Area(polygon), DrawnArea(), 0.01f);
        Assert.InRange(DrawnArea(), MathF.PI * radius * radius, Side * Side * 0.97f);
    }

    [Fact]
    public void A_stretch_that_is_all_clear_draws_nothing_and_one_that_shows_everywhere_is_drawn_whole()
    {
        var sheet = Sheet(10);
        Assert.Null(Outlines.Of(sheet, Square));
        ShowSprite(sheet, Square);
        Assert.Equal(Side * Side, DrawnArea(), 0.01f);

        var clear = new Texture(Side, Side);
        Assert.Empty(Outlines.Of(clear, new Rect(0, 0, 1, 1))!);

        // Written to and applied: the outline follows, the pixel with a pixel of room round it.
        clear.SetPixel(Side / 2, Side / 2, Color.White);
        clear.Apply();
        Assert.Equal(9f / (Side * Side), Area(Outlines.Of(clear, new Rect(0, 0, 1, 1))!), 1e-5f);

        // Pixels that are not at hand, a smaller copy that reaches further, or a picture too large to read again.
        Assert.Null(Outlines.Of(new RenderTexture(Side, Side), new Rect(0, 0, 1, 1)));
        Assert.Null(Outlines.Of(new Texture(Side, Side) { Mipmaps = true }, new Rect(0, 0, 1, 1)));
        Assert.Null(Outlines.Of(new Texture(1920, 1080), new Rect(0, 0, 1, 1)));
    }

    [Fact]
    public void Switched_off_every_sprite_is_its_whole_quad_again()
    {
        ShowSprite(Sheet(6), Disc);
        var cut = DrawnArea();
        Assert.InRange(cut, 100, 400);
        try
        {
            ImageWidget.DrawsOnlyWhatShows = false;
            Engine.Step();
            Assert.Equal(Side * Side, DrawnArea(), 0.01f);
        }
        finally
        {
            ImageWidget.DrawsOnlyWhatShows = true;
        }
        Engine.Step();
        Assert.Equal(cut, DrawnArea(), 0.01f);
    }

    private void ShowSprite(Texture sheet, Rect stretch)
    {
        var images = new Dictionary<string, ImageRegion> { ["Stretch"] = new(sheet, stretch, new Vector2(Side)) };
        Show("{'components': {'Sprite': {'SpriteName': 'Stretch'}}}").Get<Sprite>()!.Atlas = new Atlas(images);
        Engine.Step();
    }

    /// <summary>A disc of the given radius with the faintest pixels at its rim, and the solid square.</summary>
    private static Texture Sheet(float radius)
    {
        var sheet = new Texture(SheetWidth, Side);
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var reach = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Side / 2f));
                if (reach <= radius) sheet.SetPixel(x, y, new Color(1, 1, 1, reach > radius - 1 ? 1 / 255f : 1));
                sheet.SetPixel(Side + Gap + x, y, Color.White);
            }
        sheet.Apply();
        return sheet;
    }

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var sign = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-3f) continue;
            if (sign != 0 && MathF.Sign(cross) != MathF.Sign(sign)) return false;
            sign = cross;
        }
        return true;
    }

    private static float Area(Vector2[] polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            area += (a.X * b.Y - b.X * a.Y) / 2;
        }
        return MathF.Abs(area);
    }
}

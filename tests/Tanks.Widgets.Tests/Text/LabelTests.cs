/*
 * Checks labels by the lines they make, the size they take and the mesh they draw. Lines and sizes
 * are read straight after the text is set, whereas meshes and the first translation need a step.
 * The translation hook is static, so a test that needs it sets it before that step.
 */
namespace Tanks.Widgets.Tests;

// At size 20 the test font is 10 wide for a Latin character, 20 for a Chinese one, and 25 high.
public sealed class LabelTests : Stage
{
    [Theory]
    [InlineData("one two three", "one|two|three")]
    [InlineData("ab cd ef\n\ng", "ab cd|ef||g")]
    [InlineData("abcdefghijklmn", "abcdef|ghijkl|mn")]
    [InlineData("坦克大战开始", "坦克大|战开始")]
    [InlineData("坦克战，开始", "坦克|战，开|始")]
    [InlineData("坦克（战）", "坦克|（战）")]
    [InlineData("坦克Tiger", "坦克|Tiger")]
    [InlineData("[ff0000]abc[-]def", "abcdef")]
    [InlineData("[b][12345g]", "[b][12|345g]")]
    public void Text_wraps_between_words_and_between_Chinese_characters(string text, string lines)
    {
        // Six Latin or three Chinese characters fill the 60 units. A comma may not start a line,
        // so 战 goes down with it although it would fit, and an opening bracket may not end one.
        // Colour tags take no width; [b] is shown as text and takes 30.
        var label = Add(new Label { FontSize = 20, Size = new Vector2(60, 0), Text = text });
        Assert.Equal(lines.Split('|'), label.Lines);
        Assert.Equal(25 * label.Lines.Count, label.Height);
    }

    [Theory]
    [InlineData(Overflow.ResizeFreely, 110, "aaa bbb ccc")]
    [InlineData(Overflow.Shrink, 80, "aaa bbb ccc")]
    [InlineData(Overflow.Clamp, 80, "aaa bbb…")]
    public void A_long_text_is_dealt_with_as_soon_as_it_is_set(Overflow overflow, int width, string shown)
    {
        // The text needs 11 times 10, or 110 units, and has 80: the label grows, the text is drawn
        // smaller, or its end gives way to an ellipsis.
        var label = Add(new Label { FontSize = 20, Size = new Vector2(80, 25), Overflow = overflow });
        label.Text = "aaa bbb ccc";
        Assert.Equal((width, shown), (label.Width, Assert.Single(label.Lines)));
        Engine.Step();
        Assert.InRange(label.DrawCall!.Mesh.Bounds.Size.X, width - 10, width + 2);
    }

    [Fact]
    public void Colour_tags_nest_and_keep_the_labels_alpha()
    {
        // The first [-] has no colour to take back and changes nothing; each later one returns to
        // the colour before, so d is red and e blue again.
        var label = Add(new Label { Color = Color.Blue.WithAlpha(0.5f), Text = "[-]a[ff0000]b[00FF00]c[-]d[-]e" });
        Engine.Step();
        Assert.Equal(
            new[] { Color.Blue, Color.Red, Color.Green, Color.Red, Color.Blue }.Select(color => color.WithAlpha(0.5f)),
            label.DrawCall!.Mesh.Colors.ToArray().Chunk(4).Select(quad => quad[0]));
    }

    [Theory]
    [InlineData(7, "seven")]
    [InlineData(8, "template")]
    [InlineData(-1, "template")]
    public void A_label_takes_the_text_of_its_id_when_there_is_one(int id, string text)
    {
        // The hook would answer "seven" for -1 too, so the template's text shows that this id
        // takes no translation.
        TextHooks.Translate = asked => asked == 8 ? "" : "seven";
        var label = Add(new Label { Text = "template", mLanguageID = id });
        Engine.Step();
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_change_of_language_spares_a_text_that_code_has_set()
    {
        TextHooks.Translate = _ => "old";
        Label[] labels = [Add(new Label { mLanguageID = 7 }), Add(new Label { mLanguageID = 7 })];
        Engine.Step();
        labels[1].Text = "3 left";

        TextHooks.Translate = _ => "new";
        foreach (var label in labels) label.Retranslate();
        Assert.Equal(["new", "3 left"], labels.Select(label => label.Text));
    }

    [Fact]
    public void Labels_stay_right_when_the_glyph_sheet_overflows()
    {
        var first = Add(new Label { Text = "a" });
        Engine.Step();
        Add(new Label { FontSize = 60, Text = string.Concat(Enumerable.Range('一', 400).Select(code => (char)code)) });
        Engine.Step();

        // Fetched after the second label is drawn, as the sheet and the places on it may have
        // changed. Both labels share this draw call: 1 and 400 characters make 401 quads.
        var sheet = first.DrawCall!.Material.MainTexture!;
        // Two opposite corners average to a glyph's middle. Scaling both axes by the width relies
        // on a square sheet.
        var quads = first.DrawCall.Mesh.Uvs.ToArray().Chunk(4).Select(quad => (quad[0] + quad[2]) / 2 * sheet.Width).ToList();
        Assert.Equal(401, quads.Distinct().Count());
        Assert.All(quads, middle => Assert.Equal(1, sheet.GetPixel((int)middle.X, (int)middle.Y).A));
    }

    [Fact]
    public void Characters_that_no_font_has_give_one_warning()
    {
        List<string> warnings = [];
        EngineLog.Logged += (text, _, _) => warnings.Add(text);
        using var font = new SystemFont();
        // Two characters are asked for, since a warning for each would fail Assert.Single.
        font.Advance(0x3FFF0, bold: false);
        font.Advance(0x3FFF1, bold: false);
        Assert.Contains("fonts-wqy-microhei", Assert.Single(warnings));
    }
}

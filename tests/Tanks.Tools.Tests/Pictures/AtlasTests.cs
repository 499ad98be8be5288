/*
 * Builds an SVG atlas together with one prefab that uses it, and checks both the packed output and
 * the complaints about faulty input. Build wraps the given symbols in an svg element and puts the
 * given fields into a Sprite component. The drawing test then reads the atlas description and the
 * sheet from the output folder, while the theory expects the same build to throw.
 */
using System.Text.Json.Nodes;
using Tanks.ContentBuilder;
using Tanks.Engine;

namespace Tanks.Tools.Tests.Pictures;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// Flag takes its shape from a definition outside the symbol and its fill from the group around
    /// it, so it comes out red only if both are followed. Its rectangle covers the upper half.
    /// </summary>
    private const string Symbols = """
        <defs><rect id="top" width="10" height="3"/></defs>
        <g fill="#f00"><symbol id="Flag" viewBox="0 0 10 6" data-border="2"><use href="#top"/></symbol></g>
        <symbol id="Sky" viewBox="0 0 30 30"><rect width="30" height="30" fill="#00f"/></symbol>
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tanks-atlas-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Each_symbol_is_drawn_upright_where_the_atlas_says()
    {
        string built = Build(Symbols, """{"SpriteName": "Flag"}""").BuiltInFolder;
        var flag = JsonNode.Parse(File.ReadAllText($"{built}/A.atlas"))!["sprites"]!["Flag"]!;
        var sheet = Texture.FromPng(File.ReadAllBytes($"{built}/A.png"));
        int[] area = [.. flag["area"]!.AsArray().GetValues<int>()];

        // The view box of 10 by 6 is drawn at twice its size, while the border of 2 is passed on
        // as it is.
        Assert.Equal([20, 12], area[2..]);
        Assert.Equal("[2,2,2,2]", flag["border"]!.ToJsonString());
        // Rows count from the bottom: row 0 of the flag is in its empty lower half, and row 11,
        // the topmost, is red.
        Assert.Equal(0, sheet.GetPixel(area[0], area[1]).A);
        Assert.Equal(Color.Red, sheet.GetPixel(area[0], area[1] + 11));
        // This pixel lies just outside the upper left corner. It must repeat the colour of the
        // edge, or sampling at the rim would pick up something foreign.
        Assert.Equal(Color.Red, sheet.GetPixel(area[0] - 1, area[1] + 12));
    }

    [Theory]
    [InlineData("""<symbol id="Sky" viewBox="0 0 1 1"/>""", "{}", "two symbols \"Sky\"")]
    [InlineData("""<symbol id="Sea"/>""", "{}", "\"Sea\" needs a viewBox")]
    [InlineData("", """{"SpriteName": "Sea"}""", "sprite \"Sea\"")]
    [InlineData("", """{"mLanguageID": 77}""", "text 77")]
    public void A_slip_in_an_atlas_or_a_screen_fails_the_build(string symbol, string fields, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Build(Symbols + symbol, fields)).Message);

    private BuildResult Build(string symbols, string fields)
    {
        string sources = _folder.CreateSubdirectory("content/builtin").FullName;
        File.WriteAllText($"{sources}/A.atlas.svg", $"""<svg xmlns="http://www.w3.org/2000/svg">{symbols}</svg>""");
        // FIELDS is replaced afterwards because the braces of the JSON would clash with those of
        // an interpolated string.
        File.WriteAllText($"{sources}/Screen.prefab", """{"components": {"Sprite": FIELDS}}""".Replace("FIELDS", fields));
        return ContentBuild.Run($"{_folder.FullName}/content", $"{_folder.FullName}/out");
    }
}

/*
 * Compiles an SVG file into a PNG sheet and a JSON list of its sprites. Each symbol is drawn alone
 * into its own texture; Arrange then gives the images their places and finds the size of the
 * sheet, and Paste copies them in. The images carry their positions between these steps, so
 * Arrange has to run before Paste and before the list is written. Input that cannot be used ends
 * in an InvalidDataException that says what is wrong.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Svg.Skia;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Draws each symbol of an SVG file and packs them into one texture, with a list of where each one lies.</summary>
internal sealed class AtlasCompiler : IAssetCompiler
{
    /// <summary>Pixels per unit of the interface: exact at 720 and 1440 lines, and never enlarged in between.</summary>
    private const int Density = 2;

    /// <summary>The edge of each image is repeated this far, so that filtering never reaches a neighbour.</summary>
    private const int Bleed = 2;

    private const int LargestSide = 4096;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public string Extension => ".atlas.svg";

    public void Compile(CompileContext context)
    {
        var root = XDocument.Parse(context.ReadText()).Root!;
        List<Image> images = [.. root.Descendants(Svg + "symbol").Select(symbol => Draw(symbol, root))];
        if (images.Count == 0) throw new InvalidDataException("has no <symbol>");
        // Checked here because names become dictionary keys below, where a duplicate would fail
        // without naming the symbol.
        if (images.GroupBy(image => image.Name).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new InvalidDataException($"has two symbols \"{twice.Key}\"");

        var sheet = Arrange(images);
        foreach (var image in images) Paste(image, sheet);
        // The inner Emit runs first, as an argument, and its result becomes the "texture" entry.
        // Areas are in pixels, but borders stay in the units of the viewBox.
        context.Emit(".atlas", JsonSerializer.Serialize(new
        {
            texture = context.Emit(".png", sheet.ToPng()),
            density = Density,
            sprites = images.ToDictionary(image => image.Name, image => new
            {
                area = new[] { image.X, image.Y, image.Picture.Width, image.Picture.Height },
                border = image.Border,
            }),
        }));
    }

    private static Image Draw(XElement symbol, XElement root)
    {
        string name = (string?)symbol.Attribute("id") ?? throw new InvalidDataException("has a <symbol> without an id");
        // The origin may be anything, but width and height must be above zero.
        if (Numbers(symbol, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
            throw new InvalidDataException($"symbol \"{name}\" needs a viewBox");
        float[] border = Numbers(symbol, "data-border") switch
        {
            [] => [0, 0, 0, 0],
            [var all] => [all, all, all, all],
            [_, _, _, _] and var each => each,
            _ => throw new InvalidDataException($"symbol \"{name}\": data-border is one number, or left, bottom, right and top"),
        };
        // Borders are left, bottom, right, top, so 0 and 2 share the width, and 1 and 3 the
        // height. They may fill the symbol exactly.
        if (border[0] + border[2] > width || border[1] + border[3] > height)
            throw new InvalidDataException($"symbol \"{name}\" is smaller than its borders");

        // Rounded up so that nothing is cut off: a width of 10.3 gives 20.6, so 21 pixels.
        var (pixelWidth, pixelHeight) = ((int)MathF.Ceiling(width * Density), (int)MathF.Ceiling(height * Density));
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Standalone(symbol, root, pixelWidth, pixelHeight).ToString())
            ?? throw new InvalidDataException($"symbol \"{name}\" cannot be drawn");
        return new Image(name, SvgCompiler.Draw(pixelWidth, pixelHeight, canvas => canvas.DrawPicture(picture)), border);
    }

    /// <summary>A picture of the symbol alone, styled by the groups around it, with the file's definitions.</summary>
    private static XElement Standalone(XElement symbol, XElement root, int width, int height)
    {
        // Nodes and attributes that already have a parent are copied when added to a new element,
        // so the source document stays as it was for the next symbol.
        var body = new XElement(Svg + "g", StyleOf(symbol), symbol.Nodes());
        // Ancestors come nearest first, so the outermost group is wrapped last and the nesting is
        // kept.
        foreach (var group in symbol.Ancestors(Svg + "g")) body = new XElement(Svg + "g", StyleOf(group), body);
        return new XElement(Svg + "svg",
            new XAttribute("width", width), new XAttribute("height", height), symbol.Attribute("viewBox"),
            root.Elements(Svg + "defs"), root.Elements(Svg + "style"), body);

        static IEnumerable<XAttribute> StyleOf(XElement element) =>
            element.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox" or "data-border"));
    }

    /// <summary>
    /// A missing attribute gives an empty array, which means no border but is an error for a
    /// viewBox. Spaces and commas both separate.
    /// </summary>
    private static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    /// <summary>Places the images in rows, tallest first, on the narrowest sheet that is no taller than it is wide.</summary>
    private static Texture Arrange(List<Image> images)
    {
        // Each try starts afresh and overwrites the positions of the one before, so those of the
        // first side that fits remain.
        for (int side = 64; side <= LargestSide; side *= 2)
        {
            if (images.Any(image => image.Picture.Width + 2 * Bleed > side)) continue;
            int x = 0, y = 0, rowHeight = 0;
            foreach (var image in images.OrderByDescending(image => image.Picture.Height))
            {
                int width = image.Picture.Width + 2 * Bleed;
                // Starts a new row when this one is full. On a side of 64, images 30 wide take 34
                // with their margins, so each gets its own row.
                if (x + width > side) (x, y, rowHeight) = (0, y + rowHeight, 0);
                (image.X, image.Y) = (x + Bleed, y + Bleed);
                (x, rowHeight) = (x + width, Math.Max(rowHeight, image.Picture.Height + 2 * Bleed));
            }
            // The height is cut to the rows in use, so the sheet may be wider than tall.
            if (y + rowHeight <= side) return new Texture(side, y + rowHeight);
        }
        throw new InvalidDataException($"does not fit into {LargestSide} x {LargestSide} pixels");
    }

    private static void Paste(Image image, Texture sheet)
    {
        var (width, height) = (image.Picture.Width, image.Picture.Height);
        // Rows -2 and -1 repeat the first row, and the two past the end repeat the last; columns
        // do likewise. Arrange has left this margin around each image, so neighbours are not
        // overwritten.
        for (int y = -Bleed; y < height + Bleed; y++)
        {
            var from = image.Picture.Pixels.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = sheet.Pixels[((image.Y + y) * sheet.Width + image.X - Bleed)..];
            for (int x = -Bleed; x < width + Bleed; x++) to[x + Bleed] = from[Math.Clamp(x, 0, width - 1)];
        }
    }

    /// <summary>
    /// X and Y are set by Arrange and mark the picture's corner inside its margin.
    /// </summary>
    private sealed record Image(string Name, Texture Picture, float[] Border)
    {
        public int X { get; set; }
        public int Y { get; set; }
    }
}

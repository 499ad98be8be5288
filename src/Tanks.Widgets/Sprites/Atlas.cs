namespace Tanks.Widgets;

/// <summary>Named images that share a texture.</summary>
public sealed class Atlas(IReadOnlyDictionary<string, ImageRegion> images) : Asset
{
    public const string Extension = ".atlas";
    public const string CommonPath = "UI/Common" + Extension;

    private static Atlas? _common;

    static Atlas() => EngineLoop.Stopped += () => _common = null;

    /// <summary>The built-in atlas that every sprite falls back on.</summary>
    public static Atlas? Common => _common ??= BuiltInAssets.Load<Atlas>(CommonPath);

    public IEnumerable<string> Names => images.Keys;

    public ImageRegion? Find(string name) => images.TryGetValue(name, out var image) ? image : null;

    internal IEnumerable<string> NamesStartingWith(string prefix) =>
        Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Reads JSON: the texture, its pixels per unit, and for each name an area in pixels and a border in units.
    /// </summary>
    internal static Atlas Read(AssetFile file)
    {
        using var json = file.ParseJson();
        var texture = file.ReadValue<Texture>(json.RootElement.GetProperty("texture"));
        float density = json.RootElement.GetProperty("density").GetSingle();
        var sheet = new Vector2(texture.Width, texture.Height);

        var images = new Dictionary<string, ImageRegion>();
        foreach (var sprite in json.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var area = file.ReadValue<Rect>(sprite.Value.GetProperty("area"));
            var border = file.ReadValue<Vector4>(sprite.Value.GetProperty("border"));
            images[sprite.Name] =
                new ImageRegion(texture, Rect.FromMinMax(area.Min / sheet, area.Max / sheet), area.Size / density, border);
        }
        return new Atlas(images);
    }
}

namespace Tanks.Widgets;

/// <summary>
/// An image from an atlas. The name is looked up in the sprite's own atlas, then in those of the panels above it, then in the
/// common one. An unknown name draws nothing.
/// </summary>
public sealed class Sprite : ImageWidget
{
    private string _spriteName = "";
    private Atlas? _atlas;

    [Authored] public string SpriteName { get => _spriteName; set => SetShape(ref _spriteName, value ?? ""); }

    [Authored] public Atlas? Atlas { get => _atlas; set => SetShape(ref _atlas, value); }

    /// <summary>Whether the name leads to an image.</summary>
    public bool HasImage => FindRegion() is not null;

    /// <summary>The names that start with a prefix in the first atlas that has any, shorter ones first.</summary>
    internal List<string> NamesStartingWith(string prefix)
    {
        var atlas = FindAtlas(prefix, static (atlas, prefix) => atlas.NamesStartingWith(prefix).Any());
        var names = atlas?.NamesStartingWith(prefix) ?? [];
        return [.. names.Order(StringComparer.Ordinal).OrderBy(name => name.Length)];
    }

    protected override void OnParentChanged() => MarkReshaped();

    private protected override ImageRegion? FindRegion() => _spriteName == ""
        ? null
        : FindAtlas(_spriteName, static (atlas, name) => atlas.Find(name) is not null)?.Find(_spriteName);

    private Atlas? FindAtlas(string text, Func<Atlas, string, bool> suits)
    {
        if (_atlas is not null && suits(_atlas, text)) return _atlas;
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<Panel>()?.Atlas is { } atlas && suits(atlas, text)) return atlas;
        }
        return Atlas.Common is { } common && suits(common, text) ? common : null;
    }
}

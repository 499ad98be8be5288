using System.Xml.Linq;

namespace Tanks.Client.Frame;

/// <summary>An element or a document. A path names elements below it, with "/" between them: "shop/item".</summary>
public sealed class XMLNode
{
    private readonly XContainer _node;

    public XMLNode() : this(new XDocument()) { }

    internal XMLNode(XContainer node) => _node = node;

    /// <summary>Every element at the path.</summary>
    public XMLNodeList GetNodeList(string path) => [.. Select(path).Select(node => new XMLNode(node))];

    /// <summary>The first element at the path, or null.</summary>
    public XMLNode? GetNode(string path) => Select(path).FirstOrDefault() is { } node ? new XMLNode(node) : null;

    /// <summary>The text of the first element at the path, or an attribute of it ("item/@id"); null when there is none.</summary>
    public string? GetValue(string path)
    {
        var parts = path.Split('@', 2);
        var element = Select(parts[0]).FirstOrDefault() as XElement;
        return parts is [_, var attribute] ? element?.Attribute(attribute)?.Value : element?.Value;
    }

    private IEnumerable<XContainer> Select(string path)
    {
        IEnumerable<XContainer> nodes = [_node];
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            nodes = nodes.Elements().Where(element => element.Name.LocalName == name);
        return nodes;
    }
}

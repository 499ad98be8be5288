using System.Xml;
using System.Xml.Linq;

namespace Tanks.Client.Data;

/// <summary>Reads XML that comes from outside the program: a DTD is skipped, never acted on.</summary>
public static class XmlText
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    /// <summary>The document's root element, or null when it has another name.</summary>
    /// <exception cref="XmlException">The text is not well formed.</exception>
    public static XElement? ParseRoot(string text, string rootName) => Parse(text).Element(rootName);

    /// <exception cref="XmlException">The text is not well formed.</exception>
    public static XDocument Parse(string text)
    {
        using var reader = System.Xml.XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), Settings);
        return XDocument.Load(reader);
    }

    /// <summary>An attribute's text; empty when it is missing.</summary>
    public static string TextOf(this XElement element, string attribute) => element.Attribute(attribute)?.Value ?? "";

    /// <summary>An attribute's number; null when it is missing or no number of that type.</summary>
    public static T? NumberOf<T>(this XElement element, string attribute) where T : struct, IBinaryInteger<T> =>
        DecimalText.OrNull<T>(element.TextOf(attribute));
}

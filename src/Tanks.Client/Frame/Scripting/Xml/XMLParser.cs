using System.Xml;
using System.Xml.Linq;

namespace Tanks.Client.Frame;

/// <summary>Reads XML for the scripts.</summary>
public sealed class XMLParser
{
    /// <summary>The document, whose one child is the root element.</summary>
    /// <exception cref="XmlException">The text is not well formed, or has a document type.</exception>
    public XMLNode Parse(string content)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = System.Xml.XmlReader.Create(new StringReader(content), settings);
        return new XMLNode(XDocument.Load(reader));
    }
}

namespace Tanks.Client.Frame;

/// <summary>Reads XML for the scripts.</summary>
public sealed class XMLParser
{
    /// <summary>The document, whose one child is the root element.</summary>
    /// <exception cref="System.Xml.XmlException">The text is not well formed.</exception>
    public XMLNode Parse(string content) => new(XmlText.Parse(content));
}

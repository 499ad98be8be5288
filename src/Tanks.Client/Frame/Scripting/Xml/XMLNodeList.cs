namespace Tanks.Client.Frame;

/// <summary>Elements in the order of their document.</summary>
public sealed class XMLNodeList : List<XMLNode>
{
    public void Push(XMLNode node) => Add(node);

    /// <summary>Takes the last node off the list; null when it is empty.</summary>
    public XMLNode? Pop()
    {
        if (this is not [.., var last]) return null;
        RemoveAt(Count - 1);
        return last;
    }
}

using System.Collections.Frozen;

namespace Tanks.Protocol;

/// <summary>Finds a message's record by its command and parameter.</summary>
public static class MessageCatalogue
{
    private static readonly FrozenDictionary<(byte Command, byte Parameter), Type> s_byNumber;

    static MessageCatalogue()
    {
        Records = [.. typeof(stNullClientCmd).Assembly.GetTypes()
            .Where(type => type.IsSealed && type.IsSubclassOf(typeof(stNullClientCmd)))
            .OrderBy(type => type.MetadataToken)];

        // 14/11 and 18/29 each name two records. All four are bare headers, so the first one declared stands for its pair.
        s_byNumber = Records.Select(New)
            .DistinctBy(message => (message.gsCmd, message.gsParam))
            .ToFrozenDictionary(message => (message.gsCmd, message.gsParam), message => message.GetType());
    }

    /// <summary>The type of every message record.</summary>
    public static IReadOnlyList<Type> Records { get; }

    /// <summary>A new record for the pair; null when only the scripts know the message, or nobody does.</summary>
    public static stNullClientCmd? Create(byte command, byte parameter) =>
        s_byNumber.TryGetValue((command, parameter), out var type) ? New(type) : null;

    /// <summary>Reads a whole message that a client sent. One without a record yields its bare header.</summary>
    /// <exception cref="EndOfStreamException">The message is shorter than its layout.</exception>
    public static stNullClientCmd ReadFromClient(byte[] bytes)
    {
        var message = RecordFor(bytes);
        message.UnPackAsServer(bytes);
        return message;
    }

    /// <summary>Reads a whole message that a server sent. One without a record yields its bare header.</summary>
    /// <exception cref="EndOfStreamException">The message is shorter than its layout.</exception>
    public static stNullClientCmd ReadFromServer(byte[] bytes)
    {
        var message = RecordFor(bytes);
        message.UnPack(bytes);
        return message;
    }

    private static stNullClientCmd RecordFor(byte[] bytes)
    {
        var header = new stNullClientCmd();
        header.UnPack(bytes);
        return Create(header.gsCmd, header.gsParam) ?? header;
    }

    private static stNullClientCmd New(Type type) => (stNullClientCmd)Activator.CreateInstance(type)!;
}

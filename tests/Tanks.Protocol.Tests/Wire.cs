/*
 * Lets the tests write bytes as spaced hex, and wraps packing and reading, where Read demands the
 * exact type.
 */
namespace Tanks.Protocol.Tests;

/// <summary>Shorthands for bytes on the wire.</summary>
internal static class Wire
{
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", "").ReplaceLineEndings(""));

    /// <summary>
    /// Two hex digits per byte: Zeros(2) gives 0000.
    /// </summary>
    public static string Zeros(int count) => new('0', count * 2);

    public static byte[] Packed(stNullClientCmd message)
    {
        message.Pack();
        return message.GetDataBytes()!;
    }

    public static T Read<T>(string hex) => Assert.IsType<T>(MessageCatalogue.ReadFromServer(Hex(hex)));
}

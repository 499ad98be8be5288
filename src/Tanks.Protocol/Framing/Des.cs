using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tanks.Protocol;

/// <summary>
/// The cipher that the servers speak: single DES, each 8-byte block on its own. One thread may encipher while another deciphers.
/// </summary>
public sealed class Des
{
    public const int BlockSize = 8;

    // The framework's own DES refuses weak keys, which a server is free to hand out.
    private readonly DesEngine m_encKey = new();
    private readonly DesEngine m_decKey = new();

    public Des(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        setDes(key);
    }

    /// <summary>Builds both key schedules from the first 8 bytes of the key. A null key changes nothing.</summary>
    public void setDes(byte[]? key)
    {
        if (key is null) return;
        if (key.Length < BlockSize) throw new ArgumentException($"A key has {BlockSize} bytes, not {key.Length}.", nameof(key));
        var parameter = new KeyParameter(key, 0, BlockSize);
        m_encKey.Init(forEncryption: true, parameter);
        m_decKey.Init(forEncryption: false, parameter);
    }

    /// <summary>Enciphers the block at <paramref name="index"/> in place.</summary>
    public void encrypt(byte[] array, int index) => EncryptBlocks(array.AsSpan(index, BlockSize));

    /// <summary>Deciphers the block at <paramref name="index"/> in place.</summary>
    public void decrypt(byte[] array, int index) => DecryptBlocks(array.AsSpan(index, BlockSize));

    /// <summary>Enciphers every whole block in place; a shorter tail stays plain.</summary>
    public void EncryptBlocks(Span<byte> bytes) => Transform(m_encKey, bytes);

    /// <summary>Deciphers every whole block in place; a shorter tail stays as it is.</summary>
    public void DecryptBlocks(Span<byte> bytes) => Transform(m_decKey, bytes);

    private static void Transform(DesEngine engine, Span<byte> bytes)
    {
        for (; bytes.Length >= BlockSize; bytes = bytes[BlockSize..]) engine.ProcessBlock(bytes, bytes);
    }
}

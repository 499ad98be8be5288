/*
 * Checks the packets that NetClient builds and that ServerFraming can read them. The tests cover
 * the DES cipher, the sequence slot, compression, and padding with encipherment, then follow a
 * logon from client to server. The bits 0x40000000 and 0x80000000 in the header mark a compressed
 * and an enciphered body, and the length excludes the header. The last theory feeds the server
 * packets that it has to refuse.
 */
using System.IO.Compression;
using static Tanks.Protocol.Tests.Wire;

namespace Tanks.Protocol.Tests;

public class SendTests
{
    private const string Key = "133457799BBCDFF1";

    [Theory]
    [InlineData(Key, "0123456789ABCDEF", "85278D7EC514744A")]
    [InlineData("0123456789ABCDEF", "4E6F772069732074", "3FA40E8A984D4815")] // FIPS 81, "Now is t"
    [InlineData("0000000000000000", "0000000000000000", "8CA64DE9C1B123A7")] // a weak key
    public void The_cipher_agrees_with_the_published_vectors(string key, string plain, string cipher)
    {
        var des = new Des(Hex(key));
        // The extra AA puts the block at offset 1 and must come through unchanged, which shows
        // that the offset is honoured and nothing in front is touched.
        byte[] bytes = Hex("AA" + plain);
        des.encrypt(bytes, 1);
        Assert.Equal(Hex("AA" + cipher), bytes);
        des.decrypt(bytes, 1);
        Assert.Equal(Hex("AA" + plain), bytes);
    }

    [Fact]
    public void The_sequence_slot_is_key_plus_count_and_the_count_outlasts_a_new_key()
    {
        var client = new NetClient();
        // Offset 5 is the four header bytes plus the first byte of the message.
        uint NextSlot() => ByteBuffer.BytesToUint(client.GetSendPack(new byte[10]), 5);

        // Before a key is set, the slot is overwritten with zero whatever the caller left in it.
        Assert.Equal(Hex("0A000000 02 00000000 04 00000000"), client.GetSendPack(Hex("02 FFFFFFFF 04 00000000")));
        client.SetProtoKey(0);
        Assert.Equal((18u, 36u), (NextSlot(), NextSlot()));
        // A message of five bytes gets only its header; its own bytes stay as they were.
        Assert.Equal(Hex("05000000 0102030405"), client.GetSendPack(Hex("0102030405")));
        client.SetProtoKey(uint.MaxValue);
        // Adding to the largest uint wraps round. The count stands at 3, not 1, so the second key
        // has not restarted it.
        Assert.Equal((19u, 3u), (NextSlot(), client.SendCount));
    }

    [Fact]
    public void Messages_are_compressed_from_37_bytes_on()
    {
        var client = new NetClient();
        Assert.Equal(Hex($"24000000{Zeros(36)}"), client.GetSendPack(new byte[36]));

        byte[] packet = client.GetSendPack(new byte[37]);
        // The compressed bit is added to the length of the deflated body, not to the original 37.
        Assert.Equal(0x40000000u + packet.Length - 4, ByteBuffer.BytesToUint(packet, 0));
        var inflated = new MemoryStream();
        new ZLibStream(new MemoryStream(packet[4..]), CompressionMode.Decompress).CopyTo(inflated);
        Assert.Equal(new byte[37], inflated.ToArray());
    }

    [Fact]
    public void An_enciphered_body_is_padded_and_stays_plain_without_a_key()
    {
        var client = new NetClient { EncryptSend = true };
        // Ten bytes are padded with zeros to 16, a multiple of the cipher's block size. The
        // enciphered bit is set even though no key exists and the body is plain.
        Assert.Equal(Hex($"10000080 01{Zeros(15)}"), client.GetSendPack(Hex($"01{Zeros(9)}")));

        client.SetDesKey(new byte[8]);
        Assert.Throws<ArgumentException>(() => client.SetDesKey(Hex("01020304050607")));
        // The refused seven-byte key has not replaced the earlier one. Equal plain blocks give
        // equal cipher blocks, because each block is enciphered on its own.
        Assert.Equal(Hex("10000080 8CA64DE9C1B123A7 8CA64DE9C1B123A7"), client.GetSendPack(new byte[10]));
    }

    [Fact]
    public void A_server_can_take_the_key_between_the_logon_and_the_packet_behind_it()
    {
        var client = new NetClient();
        client.SetDesKey(Hex(Key));
        byte[] logon = Packed(new stPasswdLogonClientCmd { mdwUserID = 7 });
        byte[] attack = Packed(new stAttackMagicClientCmd { xDes = 99 });
        byte[] first = client.GetSendPack(logon);
        client.EncryptSend = true;
        byte[] second = client.GetSendPack(attack);
        // Both bits are set, compressed and enciphered, and the remainder of 4 is the header in
        // front of whole 8-byte blocks.
        Assert.Equal((0xC0000000u + second.Length - 4, 4), (ByteBuffer.BytesToUint(second, 0), second.Length % 8));

        var server = new ServerFraming();
        // The second packet lacks its last byte, so the server already holds enciphered data when
        // the logon is taken out. It must leave that data alone until the key is set, and then
        // wait for the missing byte.
        server.Append([.. first, .. second[..^1]]);
        Assert.Equal(logon, server.NextMessage());
        server.SetDesKey(Hex(Key));
        Assert.Null(server.NextMessage());
        server.Append(second.AsSpan(^1));
        Assert.Equal(attack, server.NextMessage());
    }

    /// <summary>
    /// The headers are little endian, so the flags are in the fourth byte: 80 for enciphered and 40
    /// for compressed. 789C alone is just the start of a zlib stream, and the last row is a short
    /// body that inflates to one byte more than 65,536.
    /// </summary>
    [Theory]
    [InlineData("08000080 0000000000000000")] // enciphered before any key
    [InlineData("00001000")] // a megabyte
    [InlineData("02000040 789C")] // cut short
    [InlineData("55000040 789CEDC101010000008220FFAFAE21400100000000000000000000000000000000000000000000000000000000000000"
        + "00000000000000000000000000000000000000000000000000000000000000C00D00100001")] // 65,537 zeros
    public void A_server_refuses_what_no_client_sends(string hex)
    {
        var server = new ServerFraming();
        server.Append(Hex(hex));
        Assert.Throws<InvalidDataException>(server.NextMessage);
    }
}

/*
 * Checks the two unpackers that take a whole file at once: LZMA data through UnpackBySevenZip, and
 * zip archives through UnPackByZip as a Lua script calls it. The LZMA tests start from a stream
 * packed by xz or by the content builder and alter its header in place: the dictionary size at
 * byte 1 and the unpacked size at byte 5, both little-endian. Bad data must end in an
 * InvalidDataException, within a bound on memory.
 */
using System.Buffers.Binary;
using CsCheck;
using Tanks.ContentBuilder;

namespace Tanks.Client.Tests.Data;

public class PackedFileTests
{
    private const string Sentence = "Steel on the ridge, steel on the ridge, steel on the ridge at dawn.";

    // The sentence as `xz --format=lzma` packs it: size -1, and an end marker.
    private static readonly byte[] PackedByXz = Convert.FromBase64String(
        "XQAAgAD//////////wApnQi4bBAXxzGpbPuHZI+iFNylNXiq/rEJdsB0qIcpmRex4M24//+ulAAA");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_packed_by_xz_is_read(bool withItsSize)
    {
        byte[] packed = [.. PackedByXz];
        // A size of -1 means unknown, with the end marker closing the data. Writing the real size
        // gives a stream that has both.
        if (withItsSize) BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), Sentence.Length);
        Assert.Equal(PatchRig.Bytes(Sentence), UnPackTools.UnpackBySevenZip(packed));
    }

    /// <summary>
    /// Short arrays of random bytes hardly compress, while long ones of only 0, 1 and 2 are full of
    /// repeats, so both kinds of coding are exercised.
    /// </summary>
    [Fact]
    public void Whatever_the_builder_packs_comes_back() =>
        Gen.OneOf(Gen.Byte.Array[0, 300], Gen.Byte[0, 2].Array[0, 200_000])
            .Sample(data => UnPackTools.UnpackBySevenZip(Packers.Lzma(data)).AsSpan().SequenceEqual(data), iter: 30);

    [Fact]
    public void Data_that_is_cut_short_anywhere_fails()
    {
        foreach (byte[] packed in new[] { PackedByXz, Packers.Lzma(PatchRig.Bytes(Sentence)) })
        {
            // Tries each shorter length, from no bytes at all, through a broken header, to just
            // the last byte missing.
            for (int length = 0; length < packed.Length; length++)
                Assert.Throws<InvalidDataException>(() => UnPackTools.UnpackBySevenZip(packed[..length]));
        }
    }

    [Fact]
    public void A_header_that_boasts_cannot_exhaust_the_memory()
    {
        byte[] packed = Packers.Lzma(PatchRig.Bytes(Sentence));
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(1), 2_000_000_000);
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), 2_000_000_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => UnPackTools.UnpackBySevenZip(packed));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000_000);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_small_file_that_unpacks_past_the_ceiling_is_refused_without_holding_it(bool withItsSize)
    {
        // Zeros pack to almost nothing: 64 MB become a few kilobytes.
        byte[] packed = Packers.Lzma(new byte[UnPackTools.MaxPackedFileBytes * 4]);
        // Without a size in the header, the excess can only be noticed while unpacking.
        if (!withItsSize) BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), -1);
        Assert.InRange(packed.Length, 0, 100_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => UnPackTools.UnpackBySevenZip(packed));
        // Three times the constant is less than the four times that the data unpacks to, so
        // holding the full output would break the bound. Only this thread's allocations are
        // counted.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3L * UnPackTools.MaxPackedFileBytes);
    }

    [Theory]
    [InlineData("sub/second", true)]
    [InlineData("../second", false)]
    [InlineData("/second", false)]
    [InlineData("sub\\second", false)]
    public void A_script_extracts_a_whole_archive_unless_a_name_is_unsafe(string second, bool extracts)
    {
        using var client = TestClient.Start();
        string folder = Application.DataFolder;
        File.WriteAllBytes(folder + "/a.zip", PatchRig.Zip(("first", "1"), (second, "2")));
        // Drops errors logged so far, so that the count below belongs to the script.
        client.TakeErrors();

        object?[] results = client.Lua($"""
            import 'UnPackTools'
            local names = ''
            local function note(_, file) names = names .. file.Name .. ' ' end
            local ok = UnPackTools.UnPackByZip('{folder}/a.zip', '{folder}/out', note)
            return ok, names
            """);

        // Entries are extracted in order, so the first file is already out when a bad second name
        // stops the work.
        Assert.Equal([extracts, extracts ? "first sub/second " : "first "], results);
        Assert.Equal(extracts ? 0 : 1, client.Errors.Count);
        Assert.Equal(extracts ? 1 : 0, Directory.GetFiles(folder, "*second", SearchOption.AllDirectories).Length);
    }
}

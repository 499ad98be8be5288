using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Tanks.Client.Data;

/// <summary>Opens the client's packed files: LZMA-alone for single files, zip for folders.</summary>
public static class UnPackTools
{
    /// <summary>
    /// The most that one archive may unpack to, and that a download listed without a size may bring. The largest archive that we
    /// ship unpacks to about 17 MB (the sounds); this leaves room for several times that, and keeps a hostile server from
    /// filling the device.
    /// </summary>
    public const long MaxUnpackedBytes = 128 << 20;

    /// <summary>
    /// The most that one packed file (a table, a quest file, an XML file) may unpack to. It is read whole into memory; the
    /// largest that we ship unpacks to about 320 KB.
    /// </summary>
    public const int MaxPackedFileBytes = 16 << 20;

    private const int PropertiesSize = 5;
    private const int HeaderSize = PropertiesSize + sizeof(ulong);

    /// <summary>Written by packers that stream; the data then ends with a marker.</summary>
    private const long UnknownSize = -1;

    private const uint SmallestDictionary = 4096;
    private const uint LargestDictionary = 64 << 20;

    /// <exception cref="InvalidDataException">The data is cut short or damaged.</exception>
    public static byte[] UnpackBySevenZip(byte[] oriData)
    {
        if (oriData.Length < HeaderSize) throw new InvalidDataException("The packed data ends inside its header.");

        long size = BinaryPrimitives.ReadInt64LittleEndian(oriData.AsSpan(PropertiesSize));
        if (size < UnknownSize || size > MaxPackedFileBytes)
            throw new InvalidDataException("The packed data claims a size beyond what a packed file may hold.");

        try
        {
            using var input = new StrictInput(oriData, HeaderSize);
            using var decoder = LzmaStream.Create(PropertiesFor(oriData, size), input, inputSize: -1, outputSize: size);
            // The output grows with what is really decoded: the header's word is no reason to allocate.
            using var output = new MemoryStream();
            Span<byte> chunk = stackalloc byte[8192];
            for (int count; (count = decoder.Read(chunk)) > 0;)
            {
                // A few bytes can stand for gigabytes: no more than a packed file may hold is ever decoded.
                if (output.Length + count > MaxPackedFileBytes)
                    throw new InvalidDataException("The packed data unpacks to more than a packed file may hold.");
                output.Write(chunk[..count]);
            }
            return size == UnknownSize || output.Length == size ? output.ToArray() : throw new EndOfStreamException();
        }
        catch (Exception e)
        {
            throw new InvalidDataException("The packed data is damaged.", e);
        }
    }

    public static byte[] UnpackBySevenZip(string filename) => UnpackBySevenZip(File.ReadAllBytes(filename));

    /// <summary>Extracts a whole archive at once. Files extracted before a failure stay.</summary>
    public static bool UnPackByZip(string orgPath, string tarPath, DFileExtracted? progressFileHandle = null)
    {
        try
        {
            using var extractor = new ZipExtractor(progressFileHandle) { RefusesOddNames = true };
            extractor.Open(orgPath, tarPath);
            for (uint left = extractor.GetNumInZipFile(); left > 0; left--) extractor.ExtractNext();
            return true;
        }
        catch (Exception e)
        {
            LoggerHelper.Error(e.Message);
            return false;
        }
    }

    /// <summary>
    /// The decoder allocates the dictionary that the properties name, and none needs to be larger than the data.
    /// </summary>
    private static byte[] PropertiesFor(byte[] packed, long size)
    {
        byte[] properties = packed[..PropertiesSize];
        uint enough = size == UnknownSize ? LargestDictionary : (uint)Math.Min(size, LargestDictionary);
        uint dictionary = Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(properties.AsSpan(1)), enough);
        BinaryPrimitives.WriteUInt32LittleEndian(properties.AsSpan(1), Math.Max(dictionary, SmallestDictionary));
        return properties;
    }

    /// <summary>Fails at its end, where the decoder would otherwise go on with made-up bytes.</summary>
    private sealed class StrictInput(byte[] data, int start) : MemoryStream(data, start, data.Length - start)
    {
        public override int ReadByte() => Position < Length ? base.ReadByte() : throw new EndOfStreamException();

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException();
    }
}

using System.IO.Compression;
using SharpCompress.Crypto;

namespace Tanks.Client.Data;

/// <summary>Extracts one archive an entry at a time, replacing existing files and creating no empty folders.</summary>
internal sealed class ZipExtractor(DFileExtracted? completedFile) : IDisposable
{
    private ZipArchive? archive;
    private string targetFolder = "";
    private int nextEntry;

    /// <summary>Whether leading separators and backslashes fail an entry. Names that lead outside the target always do.</summary>
    public bool RefusesOddNames { get; init; }

    /// <summary>The number of files extracted so far.</summary>
    public uint curExtraZipFileNum { get; private set; }

    /// <summary>The number of entries, folders included.</summary>
    public uint GetNumInZipFile() => (uint)(archive?.Entries.Count ?? 0);

    public bool BeginExtractZipSelf(string zipFileName, string targetDirectory) => Try(() => Open(zipFileName, targetDirectory));

    /// <summary>Handles the next entry, if there is one.</summary>
    public bool ExtractZipSelf() => archive != null && Try(ExtractNext);

    public bool EndExtractZipSelf()
    {
        archive?.Dispose();
        archive = null;
        return true;
    }

    public void Dispose() => EndExtractZipSelf();

    /// <summary>The throwing form of <see cref="BeginExtractZipSelf"/>.</summary>
    /// <exception cref="InvalidDataException">
    /// The archive is damaged, or it would unpack to more than <see cref="UnPackTools.MaxUnpackedBytes"/>.
    /// </exception>
    public void Open(string zipFileName, string targetDirectory)
    {
        archive = ZipFile.OpenRead(zipFileName);
        // The directory is read on first use, and a damaged one must fail here, before anything is written.
        long unpacked = 0;
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            unpacked += entry.Length;
            if (entry.Length < 0 || unpacked > UnPackTools.MaxUnpackedBytes)
                throw new InvalidDataException($"The archive would unpack to more than {UnPackTools.MaxUnpackedBytes} bytes.");
        }
        (targetFolder, nextEntry) = (targetDirectory, 0);
    }

    /// <summary>The throwing form of <see cref="ExtractZipSelf"/>.</summary>
    public void ExtractNext()
    {
        if (archive == null || nextEntry == archive.Entries.Count) return;

        ZipArchiveEntry entry = archive.Entries[nextEntry++];
        if (entry.FullName.EndsWith('/')) return;

        string name = RefusesOddNames ? entry.FullName : entry.FullName.Replace('\\', '/').TrimStart('/');
        if (!ResourcePath.IsSafeRelativeName(name))
            throw new InvalidDataException($"The entry {name} leads outside the target folder.");

        AtomicFile.Write(Path.Combine(targetFolder, name), file => WriteVerified(entry, file));
        completedFile?.Invoke(this, new ExtractedFile(name));
        curExtraZipFileNum++;
    }

    /// <summary>
    /// Writes the entry as it is inflated. No entry writes more than its listed size, and the listed sizes were added up when the
    /// archive was opened.
    /// </summary>
    private static void WriteVerified(ZipArchiveEntry entry, Stream file)
    {
        using Stream packed = entry.Open();
        using var checksum = new Crc32Stream(file);
        var chunk = new byte[64 * 1024];
        long left = entry.Length;
        while (packed.Read(chunk) is > 0 and var count)
        {
            if ((left -= count) < 0) break;
            checksum.Write(chunk, 0, count);
        }

        if (left != 0 || checksum.Crc != entry.Crc32) throw new InvalidDataException($"The entry {entry.FullName} is damaged.");
    }

    private static bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            LoggerHelper.Except(e);
            return false;
        }
    }
}

/*
 * Reads each ".tk" file under a folder, in sorted order, as a zip whose first entry is itself a
 * zip, and makes an AssetPackage from the inner entries.
 */
using System.IO.Compression;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Opens the built packages straight from their archives, without the patch that the game goes through.</summary>
public static class ServedPackages
{
    /// <summary>
    /// Collects the lazy sequence at once, so errors in an archive surface here.
    /// </summary>
    public static List<AssetPackage> Open(string servedFolder) => [.. OpenEach(servedFolder)];

    private static IEnumerable<AssetPackage> OpenEach(string servedFolder)
    {
        foreach (var file in Directory.GetFiles(servedFolder, "*.tk", SearchOption.AllDirectories).Order())
        {
            using var archive = ZipFile.OpenRead(file);
            using var package = new ZipArchive(archive.Entries[0].Open());
            yield return AssetPackage.FromFiles(package.Entries.Select(entry => (entry.FullName, Read(entry))));
        }
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // Throws if the entry ends before its declared length.
        stream.ReadExactly(bytes);
        return bytes;
    }
}

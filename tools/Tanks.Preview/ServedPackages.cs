using System.IO.Compression;

namespace Tanks.Preview;

/// <summary>Opens the built packages straight from their archives, without the patch that the game goes through.</summary>
internal static class ServedPackages
{
    public static IEnumerable<AssetPackage> Open(string servedFolder)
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
        stream.ReadExactly(bytes);
        return bytes;
    }
}

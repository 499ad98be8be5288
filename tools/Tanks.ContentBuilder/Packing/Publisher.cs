using System.Security.Cryptography;
using System.Text;

namespace Tanks.ContentBuilder;

/// <summary>Packs checked content into the built-in resources and the files that a resource server serves.</summary>
public static class Publisher
{
    private const string LanguageTable = $"Table/{ContentLayout.LanguageTable}.bytes";
    private const int BytesPerKilobyte = 1024;

    /// <summary>The text of "Version.txt": a row of name, md5 and size in KB for each file.</summary>
    public static string VersionList(IEnumerable<(string Name, byte[] Bytes)> files) => string.Concat(files.Select(file =>
    {
        int kilobytes = (file.Bytes.Length + BytesPerKilobyte - 1) / BytesPerKilobyte;
        return $"{file.Name}#{Convert.ToHexStringLower(MD5.HashData(file.Bytes))}#{kilobytes}\n";
    }));

    internal static void Publish(BuiltContent content, BuildResult build)
    {
        var packages = content.Assets.Where(asset => asset.Package != null).ToLookup(asset => asset.Package!);
        (string Name, byte[] Bytes)[] served =
        [
            .. content.Tables.AsParallel().AsOrdered()
                .Select(table => ($"Table/{table.Name}.bytes", Packers.Lzma(table.ToBytes()))),
            .. content.Quests.Select(file => (file.Path, Packers.Lzma(file.Bytes))),
            .. packages.AsParallel().AsOrdered().Select(package => (ContentLayout.ArchiveOf(package.Key), Archive(package))),
            ("AssetBundles/AllManifest", Manifest(content, packages)),
        ];

        OutputFolder.Mirror(build.BuiltInFolder,
        [
            .. content.Assets.Where(asset => asset.Package == null).Select(asset => (asset.Path, asset.Bytes)),
            // The loading screen needs its texts before the first patch.
            .. served.Where(file => file.Name == LanguageTable).Select(file => ("Pre" + file.Name, file.Bytes)),
            // No served file ships inside the application.
            ("Version.txt", []),
        ]);

        // The list goes last, so that it never names a file that is not there yet.
        OutputFolder.Mirror(build.ServedFolder, [.. served, ("Version.txt", Encoding.UTF8.GetBytes(VersionList(served)))]);
    }

    private static byte[] Archive(IGrouping<string, BuiltAsset> package) =>
        Packers.Zip([(ContentLayout.KeyOf(package.Key), Packers.Zip(package.Select(asset => (asset.Path, asset.Bytes))))]);

    /// <summary>A package depends on every other package that holds an asset which one of its own names.</summary>
    private static byte[] Manifest(BuiltContent content, ILookup<string, BuiltAsset> packages)
    {
        List<string> entries = [];
        foreach (IGrouping<string, BuiltAsset> package in packages)
        {
            string[] needed = [.. package.SelectMany(content.TextsIn)
                .Select(text => content.FindAsset(text)?.Package).OfType<string>()
                .Where(name => name != package.Key).Distinct().Order(StringComparer.Ordinal)];
            if (needed.Length == 0) continue;

            entries.Add("Name#" + ContentLayout.KeyOf(package.Key));
            entries.AddRange(needed.Select(name => $"Dep#{ContentLayout.KeyOf(name)}@{name}"));
        }

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(entries.Count);
        entries.ForEach(writer.Write);
        return bytes.ToArray();
    }
}

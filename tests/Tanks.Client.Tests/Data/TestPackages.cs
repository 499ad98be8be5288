using Tanks.ContentBuilder;

namespace Tanks.Client.Tests.Data;

/// <summary>Puts packages of a test's own into the running client's cache.</summary>
internal static class TestPackages
{
    public static string ManifestPath => ResourcePath.sGetResourceCachePath() + "AssetBundles/AllManifest";

    /// <summary>The paths are those inside the package. The text of a picture is ignored.</summary>
    public static void Install(string package, params (string Path, string Text)[] files)
    {
        string path = ResourcePath.sGetResourceCachePath() + Path.ChangeExtension(ContentLayout.ArchiveOf(package), ".ab");
        AtomicFile.Write(path, Packers.Zip(files.Select(file =>
            ($"{package.Replace('.', '/')}/{file.Path}",
                file.Path.EndsWith(".png") ? new Texture(2, 2).ToPng() : PatchRig.Bytes(file.Text)))));
        PackageManager.Instance.UnLoadAssetBundle(package);
    }

    public static void InstallManifest(int count, params string[] entries)
    {
        using (var writer = new BinaryWriter(File.Create(ManifestPath)))
        {
            writer.Write(count);
            Array.ForEach(entries, writer.Write);
        }
        PackageManager.Instance.LoadManifest();
    }

    public static bool IsOpen(string package) => PackageManager.Instance._GetLoadedPackage(package)?.mResLoader.IsOpen == true;
}

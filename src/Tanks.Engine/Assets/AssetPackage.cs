using System.IO.Compression;
using Microsoft.Win32.SafeHandles;

namespace Tanks.Engine;

/// <summary>A set of assets by path, from a zip file or a folder. Lookups ignore case; each asset is decoded once.</summary>
public sealed class AssetPackage
{
    private static readonly List<AssetPackage> OpenPackages = [];

    private readonly OrderedDictionary<string, Entry> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Asset> _loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, WeakReference<Asset>> _released = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _decoding = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The open file of a zip package.</summary>
    private IDisposable? _source;

    private AssetPackage(IEnumerable<(string Path, Entry Entry)> files)
    {
        foreach (var (path, entry) in files) _files.TryAdd(path, entry);
        OpenPackages.Add(this);
    }

    public IReadOnlyList<string> Paths => _files.Keys;

    public bool IsOpen => OpenPackages.Contains(this);

    /// <summary>
    /// Null when the file is missing or no zip. Entries are read from the file as they are needed, rather than the whole file
    /// being kept in memory (the sounds alone are many megabytes); the file may still be replaced or deleted while it is open,
    /// since what is open is the file as it was.
    /// </summary>
    public static AssetPackage? Open(string file)
    {
        FileStream? stream = null;
        try
        {
            stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var zip = new ZipArchive(stream);
            var again = new Lazy<FileReopened?>(() => FileReopened.Open(file));
            var entries = zip.Entries.Select(entry => (entry.FullName, new Entry(
                entry.Length, () => Inflate(entry), () => ReaderOf(file, entry), () => again.Value?.Rereading(entry))));
            return new AssetPackage(entries) { _source = zip };
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            EngineLog.Warning($"The package {file} cannot be opened: {exception.Message}");
            return null;
        }
    }

    /// <summary>The files below a folder, by their paths from it; empty when there is no such folder.</summary>
    public static AssetPackage OpenFolder(string? folder) => new(
        from file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []
        orderby file
        select (Path.GetRelativePath(folder!, file).Replace('\\', '/'), new Entry(
            new FileInfo(file).Length, () => File.ReadAllBytes(file), () => () => File.OpenRead(file),
            () => FileRereading.FromFile(file))));

    public static AssetPackage FromFiles(params IEnumerable<(string Path, byte[] Bytes)> files) =>
        new(files.Select(file => (file.Path, Entry.Of(file.Bytes))));

    /// <summary>Whether an asset has exactly this path.</summary>
    public bool Contains(string path) => _files.ContainsKey(path);

    /// <summary>
    /// The full path of the asset of that type which the name stands for. The name may leave out leading folders and the
    /// extension; a whole path wins over a shortened one.
    /// </summary>
    public string? Find<T>(string name) where T : Asset
    {
        if (_files.IndexOf(name) is >= 0 and var exact) return HasType(name) ? Paths[exact] : null;
        string? shortened = null;
        foreach (var path in Paths)
        {
            var stem = path.AsSpan(0, path.Length - Path.GetExtension(path.AsSpan()).Length);
            if (stem.Equals(name, StringComparison.OrdinalIgnoreCase) && HasType(path)) return path;
            if (shortened is null && (EndsWithName(path) || EndsWithName(stem)) && HasType(path)) shortened = path;
        }

        return shortened;

        static bool HasType(string path) => AssetFormats.TypeOf(path).IsAssignableTo(typeof(T));

        bool EndsWithName(ReadOnlySpan<char> path) =>
            path.Length > name.Length && path[^(name.Length + 1)] == '/'
            && path.EndsWith(name, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Null when <see cref="Find{T}"/> finds nothing.</summary>
    /// <exception cref="AssetLoadException">The asset is there but cannot be read.</exception>
    public T? Load<T>(string name) where T : Asset
    {
        if (Find<T>(name) is not { } path) return null;
        if (_loaded.TryGetValue(path, out var asset)) return (T)asset;
        if (!_released.Remove(path, out var weak) || !weak.TryGetTarget(out asset)) asset = Decode(path);
        return (T)(_loaded[path] = asset);
    }

    /// <summary>
    /// Stops every package from keeping its assets in memory. One that is still in use is found again, not read again.
    /// </summary>
    public static void ReleaseUnusedAssets()
    {
        foreach (var package in OpenPackages)
        {
            foreach (var (path, asset) in package._loaded) package._released[path] = new WeakReference<Asset>(asset);
            package._loaded.Clear();
        }
    }

    /// <summary>Closes the package. What was loaded or instantiated from it lives on.</summary>
    public void Close()
    {
        OpenPackages.Remove(this);
        _source?.Dispose();
        _source = null;
        _files.Clear();
        _loaded.Clear();
        _released.Clear();
    }

    internal static void CloseAll()
    {
        while (OpenPackages.Count > 0) OpenPackages[^1].Close();
    }

    internal static AssetPackage? FindHolder(string path) =>
        SearchOrder().FirstOrDefault(package => package.Contains(path));

    /// <summary>Scenes are not kept: each is large and is instantiated once.</summary>
    internal static Func<Template>? FindScene(string name)
    {
        foreach (var package in SearchOrder())
        {
            if (package.Find<Template>(name + AssetFormats.SceneExtension) is { } path)
                return () => (Template)package.Decode(path);
        }

        return null;
    }

    internal void Forget(Asset asset)
    {
        if (_loaded.GetValueOrDefault(asset.Path) == asset) _loaded.Remove(asset.Path);
        _released.Remove(asset.Path);
    }

    private static IEnumerable<AssetPackage> SearchOrder()
    {
        var builtIn = BuiltInAssets.Package;
        return OpenPackages.Where(package => package != builtIn).Append(builtIn);
    }

    /// <summary>
    /// Sized by the entry's header, so that a sound or a picture is not copied through a growing buffer: each copy of one that
    /// large lands in the large object heap and brings the next full collection nearer. A header that lies only costs a copy.
    /// </summary>
    private static byte[] Inflate(ZipArchiveEntry entry)
    {
        const long MostToTrust = 16 << 20;
        using var source = entry.Open();
        using var bytes = new MemoryStream((int)Math.Clamp(entry.Length, 0, MostToTrust));
        source.CopyTo(bytes);
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    /// <summary>
    /// Opens the package's file once more, for a reader of the entry of its own that outlives the package. Null when the file has
    /// been replaced since the package was opened, and the entry is no longer the same.
    /// </summary>
    private static Func<Stream>? ReaderOf(string file, ZipArchiveEntry entry)
    {
        SafeFileHandle? handle = null;
        try
        {
            handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var again = new ZipArchive(new SharedFileStream(handle)).GetEntry(entry.FullName);
            if (again is not null && (again.Length, again.Crc32) == (entry.Length, entry.Crc32))
                return () => OpenEntry(handle, entry.FullName);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
        }

        handle?.Dispose();
        return null;
    }

    /// <summary>The handle is closed once the last reader made from it is collected.</summary>
    private static Stream OpenEntry(SafeFileHandle handle, string path) =>
        new ZipArchive(new SharedFileStream(handle)).GetEntry(path)?.Open()
        ?? throw new InvalidDataException($"{path} has gone from its package");

    private Asset Decode(string path)
    {
        if (!_files.TryGetValue(path, out var entry)) throw new AssetLoadException(path, "its package has been closed");
        if (!_decoding.Add(path)) throw new AssetLoadException(path, "it refers to itself");
        try
        {
            return AssetFormats.Decode(new AssetFile(path, entry, this));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            throw new AssetLoadException(path, exception.Message, exception);
        }
        finally
        {
            _decoding.Remove(path);
        }
    }

    /// <summary>One file of a package.</summary>
    /// <param name="Length">In bytes.</param>
    /// <param name="Read">Reads it whole.</param>
    /// <param name="Reader">See <see cref="AssetFile.Reader"/>.</param>
    /// <param name="Again">See <see cref="AssetFile.Rereading"/>.</param>
    internal readonly record struct Entry(
        long Length, Func<byte[]> Read, Func<Func<Stream>?> Reader, Func<FileRereading?> Again)
    {
        public static Entry Of(byte[] bytes) => new(
            bytes.Length, () => bytes, () => () => new MemoryStream(bytes, writable: false),
            () => new FileRereading(bytes.Length, copy => bytes.CopyTo(copy)));
    }

    /// <summary>
    /// The package's file opened once more, for the files of it that are read again after the package has closed: one handle and
    /// one reading of its list of entries for all of them, rather than one each. The handle is closed once nothing that may read
    /// again holds it.
    /// </summary>
    private sealed class FileReopened
    {
        private readonly ZipArchive _zip;

        private FileReopened(ZipArchive zip) => _zip = zip;

        public static FileReopened? Open(string file)
        {
            SafeFileHandle? handle = null;
            try
            {
                handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
                return new FileReopened(new ZipArchive(new SharedFileStream(handle)));
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                handle?.Dispose();
                return null;
            }
        }

        /// <summary>Null when the file has been replaced since the package was opened, and the entry is no longer the same.</summary>
        public FileRereading? Rereading(ZipArchiveEntry entry)
        {
            var again = _zip.GetEntry(entry.FullName);
            if (again is null || (again.Length, again.Crc32) != (entry.Length, entry.Crc32)) return null;
            // Holding the package's own entry would hold its whole closed archive.
            var path = entry.FullName;
            return new FileRereading(again.Length, bytes =>
            {
                // One entry at a time: they share the archive's reading of the file.
                lock (_zip)
                {
                    using var source = again.Open();
                    source.ReadExactly(bytes);
                    // Reading to the end is what has the entry's checksum tested.
                    if (source.ReadByte() >= 0) throw new InvalidDataException($"{path} is longer than its package says");
                }
            });
        }
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Tanks.ContentBuilder;

/// <summary>A snapshot of the content folder, so that a file edited during a build cannot give a mixed result.</summary>
internal sealed class SourceTree
{
    private readonly SortedDictionary<string, (byte[] Bytes, string Hash)> files = new(StringComparer.Ordinal);

    public SourceTree(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            byte[] bytes = File.ReadAllBytes(file);
            files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = (bytes, Hash(bytes));
        }
    }

    public IEnumerable<string> Paths => files.Keys;

    /// <summary>Changes whenever a file is added, removed or edited.</summary>
    public string Fingerprint => Hash(string.Concat(files.Select(file => $"{file.Key}#{file.Value.Hash}\n")));

    public IEnumerable<string> Below(string prefix) => Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));

    public byte[] Read(string path) =>
        files.TryGetValue(path, out var file) ? file.Bytes : throw new FileNotFoundException($"there is no file {path}");

    /// <summary>Identifies a file's bytes or, for a path that ends in '/', the names in a folder.</summary>
    public string Stamp(string path) =>
        path.EndsWith('/') ? Hash(string.Join('\n', Below(path))) : files.GetValueOrDefault(path).Hash ?? "";

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

namespace Tanks.Engine;

/// <summary>Replaces files so that a process killed half way leaves the old contents or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Creates the file's folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, contents);
        File.Move(temporary, path, overwrite: true);
    }
}

namespace Tanks.ContentBuilder;

/// <summary>Writes build output so that a server or game reading at the same time never sees half a file.</summary>
internal static class OutputFolder
{
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    /// <summary>Waits until no other build uses the folder. The system lifts the lock of a process that dies.</summary>
    public static IDisposable Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        for (TimeSpan waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }

    /// <summary>Makes the folder hold exactly these files, written in the order given; unchanged ones are not touched.</summary>
    public static void Mirror(string folder, IEnumerable<(string Name, byte[] Bytes)> files)
    {
        Directory.CreateDirectory(folder);
        HashSet<string> stale = [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)];
        foreach ((string name, byte[] bytes) in files)
        {
            string path = Path.GetFullPath(name, folder);
            if (!stale.Remove(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) Replace(path, bytes);
        }
        foreach (string path in stale) File.Delete(path);
    }

    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path + ".new", bytes);
        File.Move(path + ".new", path, overwrite: true);
    }
}

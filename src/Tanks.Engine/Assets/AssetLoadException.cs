namespace Tanks.Engine;

/// <summary>An asset that cannot be read. The message names the file.</summary>
public sealed class AssetLoadException(string path, string reason, Exception? inner = null)
    : Exception($"{path}: {reason}", inner);

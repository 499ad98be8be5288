namespace Tanks.Client.Platform;

/// <summary>Keeps credentials for this run only, since a file would not protect them.</summary>
internal sealed class MemoryProtectedStorage : IProtectedStorage
{
    private readonly Dictionary<string, string> _secrets = [];

    public string? Read(string key) => _secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => _secrets[key] = secret;
}

namespace Tanks.Client.Platform;

/// <summary>The platform's store for credentials, which must stay out of the preferences file.</summary>
public interface IProtectedStorage
{
    /// <summary>Null when nothing is stored under the key.</summary>
    string? Read(string key);

    void Write(string key, string secret);
}

namespace Tanks.Client.Platform;

/// <summary>
/// An object of the Android side, called by method name with texts. What it has to tell later arrives as an engine message.
/// </summary>
public interface IJavaObject
{
    /// <returns>The method's result as a text; null when it has none.</returns>
    string? Call(string method, params string[] arguments);
}

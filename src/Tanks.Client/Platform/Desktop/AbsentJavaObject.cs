namespace Tanks.Client.Platform;

/// <summary>An object of the Android side where there is none: calls are logged, and nothing answers.</summary>
public sealed class AbsentJavaObject(string className) : IJavaObject
{
    // The arguments stay out of the log, since a login's may hold credentials.
    public string? Call(string method, params string[] arguments)
    {
        Unavailable.Log($"{className}.{method}");
        return null;
    }

    public override string ToString() => className;
}

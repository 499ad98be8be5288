namespace Tanks.Client.Platform;

/// <summary>The outcome of a share or of an authorisation, with whatever the platform told of it.</summary>
public sealed record ShareResult(ShareState State, IReadOnlyDictionary<string, string> Details)
{
    public const string ErrorCode = "error_code";
    public const string ErrorMessage = "error_msg";
}

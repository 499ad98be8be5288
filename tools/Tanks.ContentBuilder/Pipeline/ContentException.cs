namespace Tanks.ContentBuilder;

/// <summary>A failed build. Each error starts with the source file at fault.</summary>
public sealed class ContentException(IReadOnlyList<string> errors) : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}

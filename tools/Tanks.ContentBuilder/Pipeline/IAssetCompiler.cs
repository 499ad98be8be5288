namespace Tanks.ContentBuilder;

/// <summary>
/// Turns one kind of source file into assets. The build finds every implementation in this assembly by itself, and calls
/// one instance from several threads at once. The same inputs must give the same bytes.
/// </summary>
public interface IAssetCompiler
{
    /// <summary>The ending of the source files it takes, such as ".svg". The longest matching ending wins.</summary>
    string Extension { get; }

    /// <summary>Reads and emits through the context only. Any exception fails the build and names the source.</summary>
    void Compile(CompileContext context);
}

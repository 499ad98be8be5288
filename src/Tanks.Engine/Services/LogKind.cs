namespace Tanks.Engine;

/// <summary>The kind of an engine log line. The numbers go out in bug reports.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,
}

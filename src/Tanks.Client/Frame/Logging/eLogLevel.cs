namespace Tanks.Client.Frame;

/// <summary>The levels of the log, as bits of a mask.</summary>
[Flags]
public enum eLogLevel
{
    eLOG_NONE = 0,
    eLOG_DEBUG = 1,
    eLOG_INFO = 2,
    eLOG_WARNING = 4,
    eLOG_ERROR = 8,
    eLOG_EXCEPT = 16,
    eLOG_CRITICAL = 32,
}

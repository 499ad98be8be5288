namespace Tanks.Engine;

public partial class EngineHost
{
    /// <summary>Null where nothing can be heard.</summary>
    public ISoundOutput? SoundOutput { get; init; }
}

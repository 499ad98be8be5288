namespace Tanks.Engine;

/// <summary>Runs the frames.</summary>
public static partial class EngineLoop;

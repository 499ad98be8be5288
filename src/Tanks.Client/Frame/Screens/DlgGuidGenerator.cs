namespace Tanks.Client.Frame;

/// <summary>
/// Hands out the dialog ids under which a screen's resources are counted, to compiled and script screens alike.
/// </summary>
public static class DlgGuidGenerator
{
    private static uint mGenID;

    static DlgGuidGenerator() => EngineLoop.Stopped += () => mGenID = 0;

    public static uint GenerateID() => ++mGenID;
}

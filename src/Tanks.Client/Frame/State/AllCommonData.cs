namespace Tanks.Client.Frame;

/// <summary>The frame rate and the current language.</summary>
public static class AllCommonData
{
    public const int GameFPS = 30;

    static AllCommonData() => EngineLoop.Stopped += () => CurLanguage = ELanguageType.Lan_Chinese;

    public static ELanguageType CurLanguage { get; set; } = ELanguageType.Lan_Chinese;
}

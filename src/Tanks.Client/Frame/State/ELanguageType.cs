namespace Tanks.Client.Frame;

/// <summary>The language of the texts. The numbers are the saved setting's values.</summary>
public enum ELanguageType
{
    Lan_None,
    Lan_Chinese,
    Lan_English,
    Lan_Max,
}

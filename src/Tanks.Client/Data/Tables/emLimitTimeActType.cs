namespace Tanks.Client.Data;

/// <summary>What a time-limited activity offers.</summary>
public enum emLimitTimeActType
{
    LimitTime_Act_Item = 1,
    LimitTime_Act_Hero = 2,
}

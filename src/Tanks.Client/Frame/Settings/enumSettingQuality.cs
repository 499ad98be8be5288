namespace Tanks.Client.Frame;

/// <summary>The graphics quality; the saved setting counts from 1.</summary>
public enum enumSettingQuality
{
    eLow,
    eSimple,
    eHeight,
    eMax,
}

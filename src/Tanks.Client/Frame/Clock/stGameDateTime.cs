namespace Tanks.Client.Frame;

/// <summary>A local date and time. Months and days count from 1, and the year has four digits.</summary>
public sealed class stGameDateTime
{
    public uint tm_year = 1970;
    public uint tm_mon = 1;
    public uint tm_mday = 1;
    public uint tm_hour;
    public uint tm_min;
    public uint tm_sec;
}

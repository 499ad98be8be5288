namespace Tanks.Client.Platform;

/// <summary>A location, with the keys of the location plug-in's JSON.</summary>
public sealed class GpsMapObj
{
    public bool flag { get; set; }

    public string msg { get; set; } = "";

    public string country { get; set; } = "";

    public uint country_code { get; set; }

    public string city { get; set; } = "";
}

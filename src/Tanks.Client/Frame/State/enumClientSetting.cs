namespace Tanks.Client.Frame;

/// <summary>The numbers of the client's setting bits.</summary>
public enum enumClientSetting
{
    enumAuto_Reply,
    enumAuto_Reconnect,
    enumAuto_Kill_Summon,
    enumAuto_Cast_Stroke,
}

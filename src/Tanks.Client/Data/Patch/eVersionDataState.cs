namespace Tanks.Client.Data;

/// <summary>Where a file stands in the patch cycle. The numbers are stored in the cache list.</summary>
public enum eVersionDataState
{
    eVerState_None = 0, // to be fetched
    eVerState_DownLoad = 1, // an archive, fetched but not yet unpacked
    eVerState_UnPackOK = 2, // present and usable
    eVerState_Delete = 3, // gone from the server
    eVerState_Packed = eVerState_Delete,
}

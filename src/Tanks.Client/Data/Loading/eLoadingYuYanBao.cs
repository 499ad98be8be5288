namespace Tanks.Client.Data;

/// <summary>The language ids of the loading screen.</summary>
public enum eLoadingYuYanBao
{
    eDisconnect = 900,
    eConfirm = 901,
    eCancel = 902,
    eDownloading = 903,
    eDownBigPack = 904,
    eNewPack_IOS = 905,
    eNewPack_Android = 906,
    eUnpacking = 907,
    eNewVersion = 908,
    eDownLoadFail = 909,
    eUnpackFail = 910,
}

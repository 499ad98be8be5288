namespace Tanks.Client.Data;

/// <summary>The life of a download request.</summary>
public enum ELoadReqState
{
    None = 0,
    WebInQueue = 1,
    WebDownloading = 2,
    WebDownLoadError = 3,
    UserCancel = 4,
    DownloadOK = 5,
}

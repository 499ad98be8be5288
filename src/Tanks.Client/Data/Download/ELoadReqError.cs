namespace Tanks.Client.Data;

/// <summary>Why a download request failed.</summary>
public enum ELoadReqError
{
    None = 0,
    NotFound = 1,
    DownloadError = 2,
    OutOfTime = 3,
    UserCancel = 4,
}

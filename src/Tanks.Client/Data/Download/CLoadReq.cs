using System.Security.Cryptography;

namespace Tanks.Client.Data;

/// <summary>Told that a request has finished, whatever the outcome.</summary>
public delegate void DLoadReqDoneCallBack(CLoadReq request);

/// <summary>One file to fetch into the cache.</summary>
public sealed class CLoadReq(string path = "", string urlPath = "", string cachePath = "", DLoadReqDoneCallBack? callback = null)
{
    private readonly List<DLoadReqDoneCallBack?> mCallbacks = [callback];
    private HttpGet? mWWW;

    /// <summary>The file's name as the request's owner knows it.</summary>
    public string ReqSubPath { get; } = path;

    public string ReqUrlPath { get; } = urlPath;

    public string ReqCachePath { get; } = cachePath;

    /// <summary>
    /// The md5 that the file is listed with. Any text but 32 hex digits is a mere version mark, and checks nothing.
    /// </summary>
    public string ListedMd5 { get; init; } = "";

    /// <summary>Engine seconds.</summary>
    public float BeginTime { get; set; }

    public ELoadReqState ReqState { get; set; }

    public ELoadReqError ReqError { get; set; }

    public bool IsDownloadOK => ReqState == ELoadReqState.DownloadOK;

    public bool IsFinished => ReqState is ELoadReqState.DownloadOK or ELoadReqState.WebDownLoadError or ELoadReqState.UserCancel;

    /// <summary>The transfer, while one is in flight.</summary>
    public HttpGet? GetWWW() => mWWW;

    public void SetTheFirstCallBack(DLoadReqDoneCallBack first) => mCallbacks.Insert(0, first);

    public void StartDownload() => mWWW = new HttpGet(ReqUrlPath);

    public void FinishDownLoad()
    {
        CallBack();
        ReleaseTransfer();
    }

    internal void ReleaseTransfer()
    {
        mWWW?.Dispose();
        mWWW = null;
    }

    internal bool MatchesListedMd5(byte[] bytes) =>
        ListedMd5.Length != 2 * MD5.HashSizeInBytes || !ListedMd5.All(char.IsAsciiHexDigit)
        || ListedMd5.Equals(Convert.ToHexString(MD5.HashData(bytes)), StringComparison.OrdinalIgnoreCase);

    private void CallBack()
    {
        foreach (DLoadReqDoneCallBack? next in mCallbacks) next?.Invoke(this);
    }
}

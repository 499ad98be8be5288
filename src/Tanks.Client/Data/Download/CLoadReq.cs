using System.Security.Cryptography;

namespace Tanks.Client.Data;

/// <summary>Told that a request has finished, whatever the outcome.</summary>
public delegate void DLoadReqDoneCallBack(CLoadReq request);

/// <summary>One file to fetch into the cache.</summary>
public sealed class CLoadReq(string path = "", string urlPath = "", string cachePath = "", DLoadReqDoneCallBack? callback = null)
{
    private readonly List<DLoadReqDoneCallBack?> mCallbacks = [callback];
    private HttpGet? mWWW;
    private long mBytesSeen;

    /// <summary>The file's name as the request's owner knows it.</summary>
    public string ReqSubPath { get; } = path;

    public string ReqUrlPath { get; } = urlPath;

    public string ReqCachePath { get; } = cachePath;

    /// <summary>
    /// The md5 that the file is listed with. Any text but 32 hex digits is a mere version mark, and checks nothing.
    /// </summary>
    public string ListedMd5 { get; init; } = "";

    /// <summary>The longest body that is taken for the file; a longer one fails the request as soon as it is seen.</summary>
    public long MaxBytes { get; init; } = UnPackTools.MaxUnpackedBytes;

    /// <summary>Where the body is written while it arrives, to be moved into place once it has been checked.</summary>
    public string ReqTemporaryPath => ReqCachePath + ".tmp";

    /// <summary>Engine seconds.</summary>
    public float BeginTime { get; set; }

    public ELoadReqState ReqState { get; set; }

    public ELoadReqError ReqError { get; set; }

    /// <summary>Engine seconds when the request last moved: when it started, or when more of its body last arrived.</summary>
    public float ProgressTime { get; private set; }

    public bool IsDownloadOK => ReqState == ELoadReqState.DownloadOK;

    public bool IsFinished => ReqState is ELoadReqState.DownloadOK or ELoadReqState.WebDownLoadError or ELoadReqState.UserCancel;

    /// <summary>The transfer, while one is in flight.</summary>
    public HttpGet? GetWWW() => mWWW;

    public void SetTheFirstCallBack(DLoadReqDoneCallBack first) => mCallbacks.Insert(0, first);

    public void StartDownload()
    {
        (ProgressTime, mBytesSeen) = (BeginTime, 0);
        mWWW = HttpGet.ToFile(ReqUrlPath, ReqTemporaryPath, MaxBytes);
    }

    /// <summary>Notes whether more of the body has arrived since the last look, and returns the seconds since it last did.</summary>
    internal float SecondsWithoutProgress(float now)
    {
        if (mWWW?.BytesReceived is { } received && received > mBytesSeen) (ProgressTime, mBytesSeen) = (now, received);
        return now - ProgressTime;
    }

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

    internal bool MatchesListedMd5(string path)
    {
        if (ListedMd5.Length != 2 * MD5.HashSizeInBytes || !ListedMd5.All(char.IsAsciiHexDigit)) return true;

        using FileStream file = File.OpenRead(path);
        return ListedMd5.Equals(Convert.ToHexString(MD5.HashData(file)), StringComparison.OrdinalIgnoreCase);
    }

    private void CallBack()
    {
        foreach (DLoadReqDoneCallBack? next in mCallbacks) next?.Invoke(this);
    }
}

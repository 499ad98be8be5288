namespace Tanks.Client.Data;

/// <summary>The download queue: first in, first out, two at a time, and no second attempt.</summary>
public sealed class DownloadMgr
{
    public const int cDOWNLOAD_REQ_COUNT = 2;

    /// <summary>
    /// Seconds that a request may go without progress: without its first byte, or since more of its body last arrived. A slow
    /// transfer may take as long as it likes; one that has stalled is given up.
    /// </summary>
    public const float cMAX_DOWNLOAD_CONNECT_TIME = 60;

    private readonly Queue<CLoadReq> mNeedDownloadReqList = [];
    private readonly List<CLoadReq> mDownloadingReqList = [];

    public void AddLoadReq(CLoadReq? request)
    {
        if (request == null) return;

        mNeedDownloadReqList.Enqueue(request);
        request.ReqState = ELoadReqState.WebInQueue;
    }

    public void AddLoadReqList(CLoadReqList group)
    {
        foreach (CLoadReq request in group.GetAllLoadReq()) AddLoadReq(request);
    }

    /// <summary>Drops every request without running its callbacks.</summary>
    public void ClearAllList()
    {
        foreach (CLoadReq request in mDownloadingReqList) request.ReleaseTransfer();
        mDownloadingReqList.Clear();
        mNeedDownloadReqList.Clear();
    }

    public void _UpdateReqState()
    {
        for (int i = 0; i < mDownloadingReqList.Count; i++)
        {
            CLoadReq request = mDownloadingReqList[i];
            if (Poll(request) is not { } outcome) continue;

            mDownloadingReqList.RemoveAt(i--);
            Finish(request, outcome);
        }
    }

    public void _ScheduleLoadReq()
    {
        while (mDownloadingReqList.Count < cDOWNLOAD_REQ_COUNT && mNeedDownloadReqList.TryDequeue(out CLoadReq? request))
        {
            request.ReqState = ELoadReqState.WebDownloading;
            request.BeginTime = Time.Now;
            request.StartDownload();
            mDownloadingReqList.Add(request);
        }
    }

    /// <summary>How the request has ended, or null while it is still running.</summary>
    private static ELoadReqError? Poll(CLoadReq request)
    {
        if (request.ReqState == ELoadReqState.UserCancel) return ELoadReqError.UserCancel;

        // A request that was queued twice has already been finished by its other turn.
        if (request.GetWWW() is not { } transfer) return request.ReqError;

        if (!transfer.IsDone)
            return request.SecondsWithoutProgress(Time.Now) > cMAX_DOWNLOAD_CONNECT_TIME ? ELoadReqError.OutOfTime : null;

        if (transfer.Error is { Length: > 0 } error)
        {
            LoggerHelper.Warning($"下载失败： {request.ReqSubPath} {error}");
            return error.StartsWith("404", StringComparison.Ordinal) ? ELoadReqError.NotFound : ELoadReqError.DownloadError;
        }

        return Store(request, transfer) ? ELoadReqError.None : ELoadReqError.DownloadError;
    }

    /// <summary>Moves the body that has arrived into place, once it has been checked against the list.</summary>
    private static bool Store(CLoadReq request, HttpGet transfer)
    {
        try
        {
            if (transfer.HasBody && request.MatchesListedMd5(request.ReqTemporaryPath))
            {
                File.Move(request.ReqTemporaryPath, request.ReqCachePath, overwrite: true);
                return true;
            }

            LoggerHelper.Warning("下载的文件与列表不符： " + request.ReqSubPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoggerHelper.Except(e);
        }

        CacheList.DeleteFile(request.ReqTemporaryPath);
        return false;
    }

    private static void Finish(CLoadReq request, ELoadReqError outcome)
    {
        request.ReqError = outcome;
        request.ReqState = outcome switch
        {
            ELoadReqError.None => ELoadReqState.DownloadOK,
            ELoadReqError.UserCancel => ELoadReqState.UserCancel,
            _ => ELoadReqState.WebDownLoadError,
        };
        request.FinishDownLoad();
        if (!request.IsDownloadOK) CServerConfigSys.OpenQuitMessage(eLoadingYuYanBao.eDownLoadFail);
    }
}

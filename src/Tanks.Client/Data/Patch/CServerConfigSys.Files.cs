using System.Collections;
using static Tanks.Client.Data.eVersionDataState;

namespace Tanks.Client.Data;

// Compares the server's list with the cache's, then downloads and unpacks the difference.
public sealed partial class CServerConfigSys
{
    internal const uint KilobytesPerMegabyte = 1000;

    /// <summary>From this size on, a player on a carrier's network is asked first.</summary>
    private const uint BigPatchKilobytes = 2000;

    private const int BytesPerKilobyte = 1024;

    private readonly CacheList mCacheList = new();
    private readonly OrderedDictionary<string, (string Md5, int Size, long MaxBytes)> mDownLoadResourcesDic = [];
    private readonly CLoadReqList mloadReqList = new();

    /// <summary>The size of everything to fetch, in KB.</summary>
    public uint DownloadFileSize { get; set; }

    public static void sMsgCallBack_DLBigPack_OK(object? param) => Instance.StartDownLoadAllRes();

    public static void sMsgCallBack_DLBigPack_Cancel(object? param) => Application.Quit();

    public void StartDownLoadAllRes()
    {
        ReportStep(StartSteps.DownloadStarted);
        CGameRoot.Instance.StartCoroutineSys(_DLNeedResIE());
    }

    private void _ParseNeedDownloadFileList()
    {
        foreach ((string name, (string md5, int size, _)) in mDownLoadResourcesDic) mCacheList.Compare(name, md5, size);
        // What the list no longer names goes only when the patch is complete: a list that is wrong must not empty the cache.
        mCacheList.MarkGone(mDownLoadResourcesDic.ContainsKey);

        // No file may be replaced while the saved list still vouches for the old one.
        if (!mCacheList.Save())
        {
            OpenQuitMessage(eLoadingYuYanBao.eDownLoadFail);
            return;
        }

        DownloadFileSize = 0;
        foreach (VersionDataStruct row in mCacheList.RowsIn(eVerState_None))
        {
            string cachePath = ResourcePath.sGetResourceCachePath() + row.mNameStr;
            mloadReqList.AddLoadRequest(new CLoadReq(row.mNameStr, AddressOf(row.mNameStr), cachePath, _LoadReqDoneCallBack)
            {
                ListedMd5 = row.mMd5Str,
                MaxBytes = mDownLoadResourcesDic[row.mNameStr].MaxBytes,
            });
            DownloadFileSize += ConvertHelper.StrToUint(row.mSizeStr);
        }

        if (DownloadFileSize < BigPatchKilobytes || Application.Network == NetworkReach.LocalArea)
        {
            StartDownLoadAllRes();
            return;
        }
        UIDownloadingResSystem.Instance.OpenMessage(eLoadingYuYanBao.eDownBigPack,
            sMsgCallBack_DLBigPack_OK, sMsgCallBack_DLBigPack_Cancel, $"{DownloadFileSize / KilobytesPerMegabyte} MB");
    }

    private IEnumerator _DLNeedResIE()
    {
        DownloadSys.Instance.AddLoadRequestList(mloadReqList);
        while (!mloadReqList.IsAllDone)
        {
            EventDispatcher.TriggerEvent(ESysEvent.EventDownLoadResTable, mloadReqList.DoneCount, mloadReqList.TotalReqCount);
            yield return null;
        }

        if (mloadReqList.IsHasError)
        {
            LoggerHelper.Error("下载所需资源错误！");
            ReportStep(StartSteps.DownloadFailed);
            yield break;
        }

        List<string> needUnpackResList = [.. mCacheList.RowsIn(eVerState_DownLoad).Select(row => row.mNameStr)];
        DownloadSys.Instance.UnpackFileList(needUnpackResList, _UnpackFileInPackCB, _UnpackFileOkCB, _UnpackListOkCB);
    }

    // From here on, a list that fails to save only makes the next start fetch a file again.
    private void _LoadReqDoneCallBack(CLoadReq request)
    {
        if (mCacheList.Find(request.ReqSubPath) is not { } row)
        {
            LoggerHelper.Error("下载资源，错误");
        }
        else if (request.IsDownloadOK)
        {
            row.mState = DownloadSys.IsArchive(row.mNameStr) ? eVerState_DownLoad : eVerState_UnPackOK;
            mCacheList.Save();
        }
    }

    private static void _UnpackFileInPackCB(string fileName, float percent) =>
        EventDispatcher.TriggerEvent(ESysEvent.EventDownLoadRes2, fileName, percent);

    private void _UnpackFileOkCB(string filePath)
    {
        if (mCacheList.Find(filePath) is not { } row)
        {
            LoggerHelper.Info("切换version状态错误");
            return;
        }

        row.mState = eVerState_UnPackOK;
        mCacheList.Save();
    }

    private void _UnpackListOkCB()
    {
        mCacheList.RemoveLocalRes();
        mCacheList.Save();
        ReportStep(StartSteps.Unpacked);

        // Scripts that fail to start are logged; they must not leave the loading screen standing without a word.
        EngineLog.Guard(LuaScriptMgr.Instance.Start);
        EventDispatcher.TriggerEvent(ESysEvent.PreDownLoadOver);
    }

    /// <summary>
    /// A body may run up to the next whole kilobyte past its listed size, since a list may round either way. A file listed with
    /// no size is held to what an archive may unpack to.
    /// </summary>
    private static long MaxBytesOf(string listedKilobytes) => DecimalText.OrNull<int>(listedKilobytes) is >= 0 and var kilobytes
        ? (kilobytes + 1L) * BytesPerKilobyte
        : UnPackTools.MaxUnpackedBytes;

    private static void ReportStep(string step) => SDKManager.Instance.GetCurUseSDK().ReportStep(step);
}

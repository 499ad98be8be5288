using System.Collections;

namespace Tanks.Client.Data;

/// <summary>Told of each extracted file: the archive's listed name, and the share of its entries done, from 0 to 1.</summary>
public delegate void DUnpackFileInPack(string fileName, float percent);

/// <summary>Told that an archive is unpacked, by its listed name.</summary>
public delegate void DUnpackFileOk(string filePath);

/// <summary>Told that every archive of a list is unpacked.</summary>
public delegate void DUnpackFileListOk();

/// <summary>
/// Runs the download queue, and unpacks archives a few entries a frame so that the loading screen keeps moving.
/// </summary>
public sealed class DownloadSys : GameSystem<DownloadSys>
{
    private const int unzipFileNumPerFra = 10;

    private readonly DownloadMgr mDownloadMgr = new();
    private ZipExtractor? mExtractor;
    private DUnpackFileInPack? mCurUnpackFileInPackCB;
    private uint mCurZipFileNumInZip;
    private uint mCurNumUnzip;
    private string mCurZipFileName = "";

    public static bool IsArchive(string name) =>
        name.EndsWith(".tk", StringComparison.Ordinal) || name.EndsWith(".sh", StringComparison.Ordinal);

    public override void SysUpdate()
    {
        base.SysUpdate();
        mDownloadMgr._UpdateReqState();
        mDownloadMgr._ScheduleLoadReq();
    }

    public override void SysFinalize()
    {
        mDownloadMgr.ClearAllList();
        mExtractor?.EndExtractZipSelf();
        base.SysFinalize();
    }

    public void AddLoadRequest(CLoadReq request) => mDownloadMgr.AddLoadReq(request);

    public void AddLoadRequestList(CLoadReqList group) => mDownloadMgr.AddLoadReqList(group);

    /// <summary>
    /// Unpacks each archive into its own folder of the cache, emptying the list as it goes. A failure ends the run.
    /// </summary>
    public void UnpackFileList(
        List<string> fileList, DUnpackFileInPack? fileInpackCB, DUnpackFileOk? unpackCB, DUnpackFileListOk? unpackListCB)
    {
        mCurUnpackFileInPackCB = fileInpackCB;
        CGameRoot.Instance.StartCoroutineSys(_UnpackFileList(fileList, unpackCB, unpackListCB));
    }

    private IEnumerator _UnpackFileList(List<string> names, DUnpackFileOk? archiveDone, DUnpackFileListOk? listDone)
    {
        while (names is [var name, ..])
        {
            if (!IsArchive(name))
            {
                names.RemoveAt(0);
                continue;
            }

            string source = (ResourcePath.sGetResourceCachePath() + name).Replace("//", "/");
            if (BeginArchive(name, source) is not { } extractor) yield break;

            for (uint handled = 1; handled <= mCurZipFileNumInZip; handled++)
            {
                if (!extractor.ExtractZipSelf())
                {
                    Fail("解压错误" + source);
                    yield break;
                }
                if (handled % unzipFileNumPerFra == 0) yield return null;
            }
            extractor.EndExtractZipSelf();

            // Reported before it is deleted: a list that still awaits the archive must be able to find it.
            archiveDone?.Invoke(name);
            CacheList.DeleteFile(source);
            names.RemoveAt(0);
            yield return null;
        }

        mCurUnpackFileInPackCB = null;
        listDone?.Invoke();
    }

    private ZipExtractor? BeginArchive(string name, string source)
    {
        mExtractor = new ZipExtractor(OnUnpackProgress);
        if (!mExtractor.BeginExtractZipSelf(source, Path.GetDirectoryName(source)!))
        {
            Fail("开始解压错误" + source);
            return null;
        }

        (mCurZipFileName, mCurZipFileNumInZip, mCurNumUnzip) = (name, mExtractor.GetNumInZipFile(), 0);
        return mExtractor;
    }

    private void OnUnpackProgress(object sender, ExtractedFile file) =>
        mCurUnpackFileInPackCB?.Invoke(mCurZipFileName, (float)++mCurNumUnzip / mCurZipFileNumInZip);

    private void Fail(string message)
    {
        LoggerHelper.Error(message);
        mExtractor?.EndExtractZipSelf();
        CServerConfigSys.OpenQuitMessage(eLoadingYuYanBao.eUnpackFail);
    }
}

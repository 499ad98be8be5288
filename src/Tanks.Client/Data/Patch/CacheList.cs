using System.Text;
using static Tanks.Client.Data.eVersionDataState;

namespace Tanks.Client.Data;

/// <summary>
/// The cache's own "Version.txt": which files it holds, and how far each has come. It is saved after every step of a patch, so
/// that the next start completes a patch that was cut off.
/// </summary>
internal sealed class CacheList
{
    private readonly OrderedDictionary<string, VersionDataStruct> mSelfResourcesDic = [];

    // Rows that the server no longer lists. They keep their rows, and their files, until the patch is complete.
    private readonly HashSet<string> mGone = [];

    private static string Folder => ResourcePath.sGetResourceCachePath();

    public VersionDataStruct? Find(string name) => mSelfResourcesDic.TryGetValue(name, out VersionDataStruct? row) ? row : null;

    /// <summary>The rows in that state that the server still lists.</summary>
    public IEnumerable<VersionDataStruct> RowsIn(eVersionDataState state) =>
        mSelfResourcesDic.Values.Where(row => row.mState == state && !mGone.Contains(row.mNameStr));

    /// <summary>A list that is missing or unreadable is empty, and everything is fetched again.</summary>
    public void Load()
    {
        mSelfResourcesDic.Clear();
        mGone.Clear();
        if (!File.Exists(Folder + VersionText.FileName)) return;

        TryFileWork(() =>
        {
            foreach (string line in File.ReadLines(Folder + VersionText.FileName))
            {
                if (line.Split(VersionText.Separator) is not [var name, var md5, var size, var state]) continue;
                if (!ResourcePath.IsSafeRelativeName(name)) continue;

                mSelfResourcesDic[name] = new(name, md5, size, (eVersionDataState)ConvertHelper.StrToInt(state));
            }
        });
    }

    public bool Save()
    {
        var lines = mSelfResourcesDic.Values.Select(row => $"{row.mNameStr}#{row.mMd5Str}#{row.mSizeStr}#{(int)row.mState}\n");
        return TryFileWork(() => AtomicFile.Write(Folder + VersionText.FileName, Encoding.UTF8.GetBytes(string.Concat(lines))));
    }

    /// <summary>Marks a file of the server's to be fetched when it is new, changed or lost.</summary>
    public void Compare(string name, string md5, int size)
    {
        if (Find(name) is not { } row || row.mMd5Str != md5)
            mSelfResourcesDic[name] = new VersionDataStruct(name, md5, $"{size}", eVerState_None);
        else if (!IsAtHand(row))
            row.mState = eVerState_None;
        else if (row.mState == eVerState_UnPackOK && DownloadSys.IsArchive(name))
            DeleteFile(Folder + name); // still there when the last run ended between marking and deleting it
    }

    /// <summary>Sets aside the rows that the server no longer lists, for <see cref="RemoveLocalRes"/>.</summary>
    public void MarkGone(Predicate<string> isOnServer) =>
        mGone.UnionWith(mSelfResourcesDic.Keys.Where(name => !isOnServer(name)));

    /// <summary>
    /// Deletes the files of the rows set aside, and what they unpacked to, but never a file that a listed row names or unpacks
    /// to (an archive that changed its extension leaves the same package).
    /// </summary>
    public void RemoveLocalRes()
    {
        HashSet<string> needed = [];
        foreach (string name in mSelfResourcesDic.Keys.Where(name => !mGone.Contains(name)))
        {
            needed.Add(Folder + name);
            if (DownloadSys.IsArchive(name)) needed.Add(ResourcePath.CompanionPackage(Folder + name));
        }

        foreach (string name in mGone)
        {
            List<string> paths = [Folder + name];
            if (!name.Contains(ResourcePath.strManifestName)) paths.Add(ResourcePath.CompanionPackage(Folder + name));
            foreach (string path in paths.Where(path => !needed.Contains(path))) DeleteFile(path);
            mSelfResourcesDic.Remove(name);
        }
        mGone.Clear();
    }

    /// <summary>A file that will not go only wastes space, and is no reason to stop a patch.</summary>
    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) TryFileWork(() => File.Delete(path));
    }

    private static bool IsAtHand(VersionDataStruct row) => row.mState == eVerState_DownLoad
        // A package beside it may be the old one, so only the archive itself will do.
        ? File.Exists(Folder + row.mNameStr)
        : CResourceSys.Instance.FileInCache(Folder + row.mNameStr)
            || CResourceSys.Instance.FileHasPackIn(row.mNameStr, row.mMd5Str);

    private static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoggerHelper.Except(e);
            return false;
        }
    }
}

/*
 * Turns each kind of resource into a package name and a path inside that package, and hands both
 * to PackageManager. A kind with one package per tank, scene or folder appends that name to its
 * base after a dot. Apart from that it keeps two lists: the versions of the files shipped with the
 * application, read in SysInitial, and the forbidden words, read once the tables have loaded.
 * PreDownLoadOver makes it open the common packages, and TableLoaded also starts the preload of
 * CGameRoot.
 */
using static Tanks.Client.Data.ePackageUnLoadType;
using static Tanks.Client.Data.ResourcePath;

namespace Tanks.Client.Data;

/// <summary>
/// The one door through which the client and its scripts load resources, each kind from its own package. An asset that is
/// missing or of another kind yields null, and the caller reports it.
/// </summary>
public sealed class CResourceSys : GameSystem<CResourceSys>
{
    private const string BuiltInVersionList = "Version";
    private const string ForbiddenWordsFile = "forbidWords.bytes";

    /// <summary>
    /// Maps a file's name to its MD5 in the built-in version list.
    /// </summary>
    private readonly Dictionary<string, string> mLocalVersionDic = [];
    private readonly List<string> mForbidWordChar = [];

    private static PackageManager Packages => PackageManager.Instance;

    public override void SysInitial()
    {
        base.SysInitial();
        _LoadPackVersionTxt();
    }

    public override void SysFinalize()
    {
        Packages.ClearAllAssetBundle();
        base.SysFinalize();
    }

    public override void AddAllEvents()
    {
        EventDispatcher.AddEventListener(ESysEvent.PreDownLoadOver, _PreDownLoadOver);
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, _TableLoadOver);
    }

    public override void RemoveAllEvents()
    {
        EventDispatcher.RemoveEventListener(ESysEvent.PreDownLoadOver, _PreDownLoadOver);
        EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, _TableLoadOver);
    }

    /// <summary>
    /// Tank "T1" is looked up in the package TankModel.T1, whose key is tankmodel.t1.ab.
    /// </summary>
    public Template? GetTank(string tankName, string fileName) => Load($"{strBaseResPath_Tank}.{tankName}", fileName) as Template;

    public void UnLoadTankRes(string tankName) => Packages.UnLoadAssetBundle($"{strBaseResPath_Tank}.{tankName}");

    public Asset? GetTankSecTex(string fileName) => Load(strBaseResPath_TankSecTex, fileName);

    /// <summary>
    /// One package holds all these textures, so it is closed whichever name is given.
    /// </summary>
    public void UnLoadTankSecTex(string texName) => Packages.UnLoadAssetBundle(strBaseResPath_TankSecTex);

    /// <summary>
    /// LoadAllPreRes registers this package with the same unload type, so the order of the two
    /// calls does not matter.
    /// </summary>
    public Asset? GetFx(string fileName) => Packages.LoadRes(strBaseResPath_Fx, fileName, eUnloadType_NoUnload);

    public Asset? GetMiscRes(string fileName) => Load(strBaseResPath_Misc, fileName);

    public void UnLoadMiscRes() => Packages.UnLoadAssetBundle(strBaseResPath_Misc);

    public AudioClip? GetSoundRes(string fileName) => Load(strBaseResPath_Sound, fileName) as AudioClip;

    /// <param name="fileName">A folder, which names the package, a '/' and the path inside it; so in every UI getter.</param>
    public Template? GetUIRes(string fileName) => GetUIResObj(fileName) as Template;

    public Asset? GetUIResObj(string fileName) => LoadByFolder(strBaseResPath_UIPrefab, fileName);

    public void UnLoadUIPack(string fileName) => UnloadByFolder(strBaseResPath_UIPrefab, fileName);

    public Asset? GetUIFX(string fileName) => LoadByFolder(strBaseResPath_UIFX, fileName);

    public Texture? GetUITex(string fileName) => LoadByFolder(strBaseResPath_UITex, fileName) as Texture;

    public void UnLoadUITexABPack(string fileName) => UnloadByFolder(strBaseResPath_UITex, fileName);

    /// <summary>
    /// Bypasses the packages, so the texture is the one shipped with the application, even after a
    /// patch.
    /// </summary>
    public Texture? GetUINewItemGet(string fileName) => BuiltInAssets.Load<Texture>("UIData/UIFX/AssetRes/" + fileName);

    public Template? GetSceneInitObj(string sceneName, string fileName) => GetSceneMiscObj(sceneName, fileName) as Template;

    public void UnLoadSceneInitObj(string sceneName) => Packages.UnLoadAssetBundle($"{strBaseResPath_SceneInitObj}.{sceneName}");

    public Asset? GetSceneMiscObj(string sceneName, string fileName) =>
        Load($"{strBaseResPath_SceneInitObj}.{sceneName}", fileName);

    /// <summary>
    /// Both kinds of scene object share one package, so unloading either closes it for both.
    /// </summary>
    public void UnLoadSceneMiscObj(string sceneName) => UnLoadSceneInitObj(sceneName);

    public string? GetTextDataAsString(string fileName) => (Load(strBaseResPath_TextData, fileName) as TextAsset)?.Text;

    public byte[]? GetTextDataAsBytes(string fileName) => (Load(strBaseResPath_TextData, fileName) as TextAsset)?.Bytes;

    public byte[]? GetLuaFileResByte(string fileName) =>
        Packages.LoadTextFileBytes(strBaseResPath_Lua, fileName, eUnloadType_Immdiate);

    /// <summary>
    /// The package stays open after the load, until UnloadSceneBundle is called with the same scene
    /// name.
    /// </summary>
    public SceneLoad LoadScene(string sceneName) =>
        Packages.LoadScene(sceneName, $"{strBaseResPath_SceneArt}.{sceneName}", eUnloadType_Manual);

    /// <summary>Does nothing, as <see cref="LoadScene"/> opens the package itself; scripts still call it.</summary>
    public void LoadSceneAB(string sceneName)
    {
    }

    public void UnloadSceneBundle(string sceneName) =>
        Packages.UnLoadSceneAssetBundle(PackageManager.KeyOf($"{strBaseResPath_SceneArt}.{sceneName}"));

    /// <summary>The words to mask in players' texts, shortest first.</summary>
    public List<string> GetForbidWordGroup() => mForbidWordChar;

    /// <summary>Whether the application ships with this very version of a file.</summary>
    public bool FileHasPackIn(string packName, string packMd5) =>
        mLocalVersionDic.TryGetValue(packName, out string? md5) && md5 == packMd5;

    /// <summary>Whether a listed file is in the cache, as itself or as what it unpacked to.</summary>
    public bool FileInCache(string? cachepath)
    {
        if (string.IsNullOrEmpty(cachepath)) return false;
        if (File.Exists(cachepath)) return true;
        // For the manifest only the file itself counts; the unpacked forms below are not tried.
        if (cachepath.Contains(strManifestName)) return false;

        // For "a.zip" this looks for the package "a.ab", then for a folder "a.tk". A path in the
        // shared content also counts as present when its folder exists, whatever that folder
        // holds.
        return File.Exists(CompanionPackage(cachepath))
            || Directory.Exists(Path.ChangeExtension(cachepath, ".tk"))
            || (cachepath.Contains(strBaseResPath_Share) && Directory.Exists(Path.GetDirectoryName(cachepath)));
    }

    /// <summary>
    /// The unload type is recorded by the first request for a package; later requests reuse the
    /// same loader and leave it unchanged.
    /// </summary>
    private static Asset? Load(string package, string fileName) => Packages.LoadRes(package, fileName, eUnloadType_Immdiate);

    /// <summary>
    /// Splits at the first slash only: "Login/Sub/Btn" gives the folder Login and the path
    /// "Sub/Btn". A name without a slash names no package and yields null.
    /// </summary>
    private static Asset? LoadByFolder(string family, string fileName) =>
        fileName.Split('/', 2) is [var folder, var path] ? Load($"{family}.{folder}", path) : null;

    private static void UnloadByFolder(string family, string fileName)
    {
        // Whatever follows the slash is ignored, but the slash must be there: "Login/x" closes the
        // package of Login, and a bare "Login" closes nothing.
        if (fileName.Split('/', 2) is [var folder, _]) Packages.UnLoadAssetBundle($"{family}.{folder}");
    }

    /// <summary>
    /// Reads a built-in asset, so it needs neither the cache nor the manifest and can run before
    /// the patch. A name listed twice keeps its last MD5.
    /// </summary>
    private void _LoadPackVersionTxt()
    {
        mLocalVersionDic.Clear();
        foreach ((string name, string md5, _) in VersionText.Rows(BuiltInAssets.Load<TextAsset>(BuiltInVersionList)?.Text ?? ""))
            mLocalVersionDic[name] = md5;
    }

    /// <summary>
    /// LoadAllPreRes reads the manifest from the cache, so the patch must have put it there first.
    /// Until it is read, packages open without their dependencies.
    /// </summary>
    private void _PreDownLoadOver(IEvent evt) => Packages.LoadAllPreRes();

    private void _TableLoadOver(IEvent evt)
    {
        _InitForbidWord();
        CGameRoot.Instance.PreloadRes();
    }

    private void _InitForbidWord()
    {
        // A Windows line end splits into an extra empty entry, which is removed because an empty
        // word would match any text. A missing file adds no words.
        string[] added =
            GetTextDataAsString(ForbiddenWordsFile)?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        // Copied into an array before the list is cleared, since the query reads that same list.
        // Words of equal length keep their order.
        string[] words = [.. mForbidWordChar.Concat(added).OrderBy(word => word.Length)];
        mForbidWordChar.Clear();
        mForbidWordChar.AddRange(words);
    }
}

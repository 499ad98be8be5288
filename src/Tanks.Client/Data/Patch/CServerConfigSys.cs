using System.Collections;
using System.Xml;
using System.Xml.Linq;

namespace Tanks.Client.Data;

/// <summary>
/// Brings the resource cache up to date at every start, before any script, table or package is used. This half fetches the
/// server's three lists; the other fetches the files. Every failure ends in a message box that quits.
/// </summary>
public sealed partial class CServerConfigSys : GameSystem<CServerConfigSys>
{
    private const float ListTimeOutSeconds = 60;

    private readonly Dictionary<int, string> mServerPortList = [];

    /// <summary>Starts the flow.</summary>
    public void DL_VersionBase() => CGameRoot.Instance.StartCoroutineSys(_VersionBaseIE());

    /// <summary>The login servers of a channel, each as "host:port"; none for a channel that the server does not list.</summary>
    public string[] GetServerPort(int channelId) =>
        mServerPortList.TryGetValue(channelId, out string? servers) ? servers.Split(';') : [];

    public static void sMsgCallBack_DisConnect_Confirm(object? param) => Application.Quit();

    public static void sMsgCallBack_AppStore(object? storePage)
    {
        if (PluginSetting.eLoginType == LoginType.eIosSdk && storePage is string { Length: > 0 } url) Application.OpenUrl(url);
        Application.Quit();
    }

    internal static void OpenQuitMessage(eLoadingYuYanBao message) =>
        UIDownloadingResSystem.Instance.OpenMessage(message, sMsgCallBack_DisConnect_Confirm, null, null);

    private void DL_Platform() => CGameRoot.Instance.StartCoroutineSys(_PlatformIE());

    private IEnumerator _VersionBaseIE() => FetchXml("versionbase.xml", "clientversion", root =>
    {
        uint required = ApplyVersionBase(root);
        LoggerHelper.Info($"包内版本号: {PluginSetting.CheckServerVer}  服务器要求更新到的版本号： {required}");

        bool isStoreBuild = PluginSetting.eLoginType is LoginType.eAndroidSdk or LoginType.eIosSdk or LoginType.eAnySdk;
        if (isStoreBuild && PluginSetting.CheckServerVer < required)
            UIDownloadingResSystem.Instance.OpenMessage(eLoadingYuYanBao.eNewVersion, sMsgCallBack_AppStore, null, "");
        else
            DL_Platform();
    });

    private IEnumerator _PlatformIE() => FetchXml("platform.xml", "iplist", root =>
    {
        foreach (XElement platform in root.Elements("platform"))
        {
            int channel = ConvertHelper.StrToInt(platform.TextOf("id"));
            if (channel != 0) mServerPortList.TryAdd(channel, platform.TextOf("svr"));
        }
        LoggerHelper.Info($"平台配置数量：{mServerPortList.Count}");

        mCacheList.Load();
        CGameRoot.Instance.StartCoroutineSys(_VersionIE());
    });

    private IEnumerator _VersionIE() => Fetch(AddressOf(VersionText.FileName), text =>
    {
        foreach ((string name, string md5, string size) in VersionText.Rows(text))
            mDownLoadResourcesDic[name] = (md5, ConvertHelper.StrToInt(size), MaxBytesOf(size));

        // An error page or a damaged file names no file, and taken for a list it would empty the cache.
        if (mDownLoadResourcesDic.Count == 0)
            RefuseList("Version.txt 中没有一个文件");
        else if (mDownLoadResourcesDic.Keys.FirstOrDefault(name => !ResourcePath.IsSafeRelativeName(name)) is { } unsafeName)
            RefuseList("Version.txt 中的文件名不合法： " + unsafeName);
        else
            _ParseNeedDownloadFileList();
    });

    /// <summary>
    /// Hands the SDK's endpoints to the platform plug-in, and returns the client version that the server requires.
    /// </summary>
    private static uint ApplyVersionBase(XElement root)
    {
        SDKBasePlugin plugin = SDKManager.Instance.GetCurUseSDK();
        uint required = 0;
        foreach (XElement setting in root.Elements())
        {
            switch (setting.Name.LocalName)
            {
                case "loginurl": plugin.PropLoginUrl = setting.TextOf("url"); break;
                case "payurl": plugin.PropPayUrl = setting.TextOf("url"); break;
                case "authurl": plugin.PropAuthUrl = setting.TextOf("url"); break;
                case "msdkurl": plugin.PropMsSdkUrl = setting.TextOf("url"); break;
                case "issongshen": plugin.PropIsSongShen = setting.TextOf("ver") == "true"; break;
                case "curserverversion": required = ConvertHelper.StrToUint(setting.TextOf("ver")); break;
            }
        }
        return required;
    }

    private static string AddressOf(string name)
    {
        string escaped = string.Join('/', name.Split('/').Select(Uri.EscapeDataString));
        return ResourcePath.sGetRealUrlPath() + ResourcePath.sConvertHttpName(escaped);
    }

    private static IEnumerator FetchXml(string name, string rootName, Action<XElement> use)
    {
        string address = AddressOf(name);
        LoggerHelper.Info($"下载{name},路径： {address}");
        return Fetch(address, text =>
        {
            if (TryParse(text, rootName) is { } root) use(root);
            else RefuseList(name + " 格式错误");
        });
    }

    private static XElement? TryParse(string text, string rootName)
    {
        try
        {
            return XmlText.ParseRoot(text, rootName);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static IEnumerator Fetch(string address, Action<string> use)
    {
        using var request = new HttpGet(address);
        float deadline = Time.Now + ListTimeOutSeconds;
        do yield return null;
        while (!request.IsDone && Time.Now < deadline);

        if (request is { IsDone: true, Error: null, Bytes.Length: > 0 }) use(request.Text);
        else OpenQuitMessage(eLoadingYuYanBao.eDisconnect);
    }

    private static void RefuseList(string reason)
    {
        LoggerHelper.Error(reason);
        OpenQuitMessage(eLoadingYuYanBao.eDisconnect);
    }
}

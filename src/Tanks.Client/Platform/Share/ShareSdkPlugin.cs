/*
 * Carries share requests from the scripts to the platform's share service and turns its answers
 * into pop-ups, logs and script calls. Awake fetches the service and hooks up both callbacks, so
 * it has to run before a share is asked for. Weibo and WeChat requests go straight to the editor,
 * while Facebook and Twitter first need an authorisation. A request that waits for one is parked
 * in the three cur fields until OnAuthorised picks it up. What came of a share arrives later, in
 * OnShared.
 */
using System.Collections;
using System.Text.Json;

namespace Tanks.Client.Platform;

/// <summary>Lets the scripts take a screenshot and share pictures. It reports back only through script functions.</summary>
public sealed class ShareSdkPlugin : Component
{
    internal const string ObjectName = "_ShareSdk";

    private const string QrCodePath = "share/erwei.png";

    /// <summary>Seconds.</summary>
    private const float mOutTimer = 5;

    /// <summary>
    /// Found on first use and kept. OnDestroy clears it, so the next reader searches the scene
    /// again.
    /// </summary>
    private static ShareSdkPlugin? mInstanceObj;

    private IShareService ssdk = null!;
    private bool mIsOutTime;

    // The share that waits for its platform's authorisation.
    private SharePlatform curPlatform;
    private string curText = "";
    private string curFilePath = "";

    /// <summary>Null when the scene has no such object.</summary>
    public static ShareSdkPlugin? Instance =>
        mInstanceObj = mInstanceObj.OrNull() ?? Scenes.Find(ObjectName)?.Get<ShareSdkPlugin>();

    public bool IsOutIime() => mIsOutTime;

    public void ShareSinaWeibo(string text, string fileName)
    {
        share(SharePlatform.SinaWeibo, text, fileName);
        // Ends the waiting even when the picture was not found.
        EndWaiting();
    }

    public void ShareWeChat(string text, string fileName)
    {
        if (share(SharePlatform.WeChatMoments, text, fileName)) EndWaiting();
    }

    public void ShareFacebook(string text, string fileName) => ShareAuthorised(SharePlatform.Facebook, text, fileName);

    public void ShareTwitter(string text, string fileName) => ShareAuthorised(SharePlatform.Twitter, text, fileName);

    /// <summary>Writes "ShareTexture" and, with the QR code on it, "ewShareTexture" at the end of this frame.</summary>
    public void ScreenShots() => CGameRoot.Instance.StartCoroutineSys(TakeScreenshot());

    /// <summary>
    /// The flag is set last, so IsOutIime turns true only after the failure has been announced, and
    /// it stays true until the next run starts.
    /// </summary>
    internal IEnumerator _IEShareTimerRead()
    {
        mIsOutTime = false;
        yield return Wait.Seconds(mOutTimer);
        EngineLog.Info("Share is time out");
        EndWaiting();
        PlatformTexts.PopUp(PlatformTexts.ShareFailed);
        mIsOutTime = true;
    }

    protected override void Awake()
    {
        Node.KeepAcrossScenes = true;
        ssdk = PlatformServices.Current.Share;
        (ssdk.Shared, ssdk.Authorised) = (OnShared, OnAuthorised);
        // Comes after the callbacks are set, so a result raised during configuration already finds
        // its handlers.
        ssdk.Configure(PlatformServices.Current.ShareSettings);
    }

    /// <summary>
    /// Unhooks the callbacks, so the service does not call into a destroyed component.
    /// </summary>
    protected override void OnDestroy() => (ssdk.Shared, ssdk.Authorised, mInstanceObj) = (null, null, null);

    private static IEnumerator TakeScreenshot()
    {
        // The screen is read only once the frame is drawn; earlier, the picture could be
        // incomplete.
        yield return Wait.EndOfFrame;
        SharePicture.Write(Texture.FromScreen(), CResourceSys.Instance.GetUITex(QrCodePath));
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupTextstr, "图片写入完成");
    }

    private static void EndWaiting() => LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenWaiting, false);

    private static void OnShared(ShareResult result)
    {
        if (result.State != ShareState.Success)
        {
            ReportSetback(result, PlatformTexts.ShareFailed, PlatformTexts.ShareCancelled);
            return;
        }

        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.CloseShare);
        PlatformTexts.PopUp(PlatformTexts.ShareSucceeded);
        EngineLog.Info("share result :" + JsonSerializer.Serialize(result.Details));
    }

    /// <summary>
    /// Serves shares and authorisations alike, with the texts the caller picks. Begun matches
    /// neither branch and passes silently. A missing detail is logged as empty text.
    /// </summary>
    private static void ReportSetback(ShareResult result, int failedText, int cancelledText)
    {
        if (result.State == ShareState.Fail)
        {
            PlatformTexts.PopUp(failedText);
            EngineLog.Info($"fail! error code = {result.Details.GetValueOrDefault(ShareResult.ErrorCode)}"
                + $"; error msg = {result.Details.GetValueOrDefault(ShareResult.ErrorMessage)}");
        }
        else if (result.State == ShareState.Cancel)
        {
            PlatformTexts.PopUp(cancelledText);
            EngineLog.Info("cancel !");
        }
    }

    private void OnAuthorised(ShareResult result)
    {
        // Takes the parked request and empties the slot before anything else. A failed
        // authorisation thus drops the request, and a repeated callback finds None and shares
        // nothing.
        var (platform, text, fileName) = (curPlatform, curText, curFilePath);
        (curPlatform, curText, curFilePath) = (SharePlatform.None, "", "");
        if (result.State != ShareState.Success)
        {
            ReportSetback(result, PlatformTexts.AuthorisationFailed, PlatformTexts.AuthorisationCancelled);
            return;
        }

        EngineLog.Info("authorize success !");
        if (platform != SharePlatform.None) share(platform, text, fileName);
    }

    private void ShareAuthorised(SharePlatform platform, string text, string fileName)
    {
        if (ssdk.IsAuthorised(platform))
        {
            share(platform, text, fileName);
        }
        else
        {
            (curPlatform, curText, curFilePath) = (platform, text, fileName);
            // The request is parked before Authorise is called, because the answer may come during
            // that call. There is one slot, so a newer request replaces a waiting one.
            EngineLog.Info($"{platform} Authorize");
            ssdk.Authorise(platform);
        }
        EndWaiting();
    }

    /// <summary>False when there is no such picture.</summary>
    private bool share(SharePlatform platform, string text, string fileName)
    {
        string? path = SharePicture.Find(fileName);
        if (path is null) PlatformTexts.PopUp(PlatformTexts.ShareFailed);
        else ssdk.ShowEditor(platform, text, path);
        // True means that the editor was asked to open, not that the player has shared.
        return path is not null;
    }
}

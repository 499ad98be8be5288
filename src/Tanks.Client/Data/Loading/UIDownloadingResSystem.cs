/*
 * Drives the start-up screen by events. OpenUIIn builds the view, wires its buttons and calls
 * DL_VersionBase; download events then move the bar through ShowProgress, and TableLoaded or
 * AdvertActDownLoadOver ends the screen in CloseLoading. A message box keeps its callbacks and
 * parameter in three fields, which are filled by OpenMessage and emptied by CloseMessage. Events
 * can still arrive after the screen has closed, so the methods they reach test mUICtrl for null
 * first.
 */
namespace Tanks.Client.Data;

/// <summary>Called with a message box's parameter when the player confirms it.</summary>
public delegate void DMessageConfirmCallback(object? param);

/// <summary>Called with a message box's parameter when the player cancels it.</summary>
public delegate void DMessageCancelCallback(object? param);

/// <summary>
/// The screen from start-up until the tables have loaded. It starts the patch, and shows its progress and its messages.
/// </summary>
public sealed class UIDownloadingResSystem : UISystem<UIDownloadingResSystem>
{
    private const string cUIPerfabPath = "Loading/UI_Loading";

    private DMessageConfirmCallback? mConfirmCB;
    private DMessageCancelCallback? mCancelCB;
    private object? mMesParamObj;
    /// <summary>
    /// The count last reported. It starts at -1, which equals no real count, so that the first
    /// report is drawn even when it says 0.
    /// </summary>
    private int mShownDownloads = -1;

    /// <summary>Null once the screen has closed.</summary>
    public UIDownloadingResCtrl? mUICtrl { get; private set; }

    /// <summary>
    /// While this holds, ShowProgress returns early, and the bar stays hidden as OpenUIIn left it.
    /// </summary>
    private static bool HidesProgress => PluginSetting.eLoginType == LoginType.eIosSdk && IosSdkPlugin.Debug_Open;

    public override void SysInitial()
    {
        base.SysInitial();
        OpenUIIn();
    }

    public override void AddAllEvents()
    {
        EventDispatcher.AddEventListener(ESysEvent.EventDownLoadResTable, EventDownLoadResTableFunc);
        EventDispatcher.AddEventListener(ESysEvent.EventDownLoadRes2, EventDownLoadRes2);
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, TableLoadedFun);
        EventDispatcher.AddEventListener(ESysEvent.AdvertActDownLoadOver, TableLoadedFun);
    }

    public override void RemoveAllEvents()
    {
        EventDispatcher.RemoveEventListener(ESysEvent.EventDownLoadResTable, EventDownLoadResTableFunc);
        EventDispatcher.RemoveEventListener(ESysEvent.EventDownLoadRes2, EventDownLoadRes2);
        EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, TableLoadedFun);
        EventDispatcher.RemoveEventListener(ESysEvent.AdvertActDownLoadOver, TableLoadedFun);
    }

    public void OpenUIIn()
    {
        mUICtrl = InitUIObjByResPath<UIDownloadingResCtrl>(cUIPerfabPath);
        AddUIToRoot(mUICtrl.Node);
        SetDownloadProcVisible(false);
        // Hides the box, which OpenMessage relies on: it drops a request while the container is
        // active.
        CloseMessage();
        // Both confirm buttons share one handler, because OpenMessage shows just one of them: the
        // middle one alone, or the other beside the cancel button.
        mUICtrl.EvtConfirmMid.onClick = mUICtrl.EvtConfrim.onClick = _ConfirmBtnClick;
        mUICtrl.EvtCancel.onClick = _CancelBtnClick;
        ResetBgScale((float)Screen.Width / Screen.Height);
        ShowLogoInLanguage(mUICtrl);

        // Comes last, so that the view, its buttons and the hidden box are ready for whatever this
        // call reports.
        CServerConfigSys.Instance.DL_VersionBase();
    }

    public override void CloseUI()
    {
        mUICtrl?.ReleaseTexture();
        mUICtrl?.LiveNode?.Destroy();
        mUICtrl = null;
    }

    /// <summary>Closes the screen and hands over to the scripts' screens and the login.</summary>
    public void CloseLoading()
    {
        CloseUI();
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.InitMgr);
        UIGameLoginSystem.Instance.OpenUI();
        SDKManager.Instance.GetCurUseSDK().ShowSDKInterface();
    }

    public void SetDownloadProcVisible(bool visible)
    {
        if (mUICtrl is not { } view) return;

        SetObjVisible(view.LoadingLabel.Node, visible);
        SetObjVisible(view.LoadingSlider.Node, visible);
    }

    /// <summary>Shows a box, with two buttons when it can be cancelled. While one is showing, others are dropped.</summary>
    public void OpenMessage(eLoadingYuYanBao yuyanId, DMessageConfirmCallback? confirmCB,
        DMessageCancelCallback? cancelCB = null, object? paramData = null)
    {
        // Requests are dropped on a closed screen too. A dropped request calls neither callback,
        // so its caller gets no answer.
        if (mUICtrl is not { MessageboxContainer.Active: false } view) return;

        // For eDownBigPack the parameter fills {0} in the text and the callbacks receive null; for
        // the other ids it goes to the callbacks and the text stays as it is.
        bool showsParam = yuyanId == eLoadingYuYanBao.eDownBigPack;
        view.LabelMessage.Text = showsParam ? TextOf(yuyanId).Replace("{0}", $"{paramData}") : TextOf(yuyanId);
        view.LabelConfirmMid.Text = view.LabelConfrim.Text = TextOf(eLoadingYuYanBao.eConfirm);
        view.LabelCancel.Text = TextOf(eLoadingYuYanBao.eCancel);
        (mConfirmCB, mCancelCB, mMesParamObj) = (confirmCB, cancelCB, showsParam ? null : paramData);

        view.EvtConfirmMid.Node.Active = cancelCB == null;
        view.EvtConfrim.Node.Active = view.EvtCancel.Node.Active = cancelCB != null;
        view.MessageboxContainer.Active = true;
        // Rewinds each tween before playing it, so that a later box animates from the start as the
        // first one did.
        foreach (Tween? tween in view.mAllTween)
        {
            tween?.ResetToBeginning();
            tween?.PlayForward();
        }
    }

    public void CloseMessage()
    {
        mUICtrl?.MessageboxContainer.Active = false;
        (mConfirmCB, mCancelCB, mMesParamObj) = (null, null, null);
    }

    /// <summary>The login screen shows the logo in the player's language, and so does this one.</summary>
    private static void ShowLogoInLanguage(UIDownloadingResCtrl view)
    {
        var logo = AllCommonData.CurLanguage == ELanguageType.Lan_Chinese ? view.LogoChinese : view.LogoEnglish;
        // When either reference is missing, the logo keeps the texture it already has.
        if (view.TexLogo != null && logo != null) view.TexLogo.Texture = logo;
    }

    /// <summary>Enlarges the 16:9 background until it covers a squarer screen.</summary>
    internal void ResetBgScale(float aspect)
    {
        // The factors follow from 16:9, about 1.78: a 3:2 screen (1.5) needs about 1.19 and gets
        // 1.2, and a 4:3 screen (1.33) needs about 1.33 and gets 1.4. Ratios of 1.7 and above, or
        // 1.3 and below, leave the scale alone.
        if (aspect is > 1.4f and < 1.7f) mUICtrl?.uiTexBg.Node.LocalScale = new Vector3(1.2f, 1.2f, 1);
        else if (aspect is > 1.3f and <= 1.4f) mUICtrl?.uiTexBg.Node.LocalScale = new Vector3(1.4f);
    }

    private static string TextOf(eLoadingYuYanBao id) => CTableManagerSys.GetTableLanguageCommon((uint)id);

    private void _ConfirmBtnClick(SceneObject button)
    {
        // Runs before the box closes, so a box that the callback opens directly is dropped, as
        // this one is still active.
        mConfirmCB?.Invoke(mMesParamObj);
        CloseMessage();
    }

    private void _CancelBtnClick(SceneObject button)
    {
        mCancelCB?.Invoke(mMesParamObj);
        CloseMessage();
    }

    private void EventDownLoadResTableFunc(IEvent evt)
    {
        (int done, int total) = ((int)evt.GetParam1()!, (int)evt.GetParam2()!);
        if (done == mShownDownloads) return;

        mShownDownloads = done;
        uint kilobytes = CServerConfigSys.Instance.DownloadFileSize;
        // The division drops the remainder, so whole megabytes are shown. A size of exactly one
        // megabyte still appears in KB.
        string size = kilobytes > CServerConfigSys.KilobytesPerMegabyte
            ? $"{kilobytes / CServerConfigSys.KilobytesPerMegabyte} MB"
            : $"{kilobytes} KB";
        // Files are numbered from one: with 2 done of 10 the label says 3/10 and the bar stands at
        // 0.3. The cast keeps the division from being done in whole numbers.
        ShowProgress($"{done + 1}/{total}    {size}", (float)(done + 1) / total);
    }

    /// <summary>
    /// This event brings its text and fraction ready made, and repeated reports are not filtered
    /// out.
    /// </summary>
    private void EventDownLoadRes2(IEvent evt) => ShowProgress((string)evt.GetParam1()!, (float)evt.GetParam2()!);

    private void ShowProgress(string what, float fraction)
    {
        if (mUICtrl is not { } view || HidesProgress) return;

        SetDownloadProcVisible(true);
        view.LoadingLabel.Text = "Loading  " + what;
        view.LoadingSlider.Value = fraction;
    }

    private void TableLoadedFun(IEvent evt)
    {
        // Two events lead here. The first closes the screen, and the test keeps the second from
        // starting the scripts and the login again.
        if (mUICtrl != null) CloseLoading();
    }
}

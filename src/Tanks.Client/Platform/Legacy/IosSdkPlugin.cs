using System.Collections;

namespace Tanks.Client.Platform;

/// <summary>
/// The older iOS glue, which the scripts drive in place of <see cref="SDKIosPlugin"/>. Its calls into the native side are empty
/// in this build.
/// </summary>
public sealed partial class IosSdkPlugin : Component
{
    // Keys and a limit for what the scripts save.
    public const string cSaveServerInfo = "savesvrinfo";
    public const string cSaveUserName = "saveusername";
    public const string cSaveLoginedServerInfo = "savelsvrinfo";
    public const int cMaxSaveSvrs = 10;

    // Set by the scripts.
    public static string Auth_Url = "", Login_Url = "", Pay_Url = "";
    public static bool Debug_Open, Code_Open, mBeginConnect, isOpenPlatform;

    /// <summary>Suppresses the pop-up of a restored purchase.</summary>
    public static bool isBuy = true;

    public static Dictionary<uint, string>? mIosProducts;

    static IosSdkPlugin() => OlderGlue.ResetAfterEachRun(typeof(IosSdkPlugin));

    public static void Init()
    {
        mIosProducts = new Dictionary<uint, string>(IosChannel.Products);
        new SceneObject("IosSdkObj") { KeepAcrossScenes = true }.Add<IosSdkPlugin>();
        LoggerHelper.Debug("[IOS_DEBUG]: Init iosobj success");
    }

    public static bool IsIosPlatformLogin() => PluginSetting.eLoginType == LoginType.eIosSdk;

    public static string GetIosDeviceName() => "";

    public static void Purchase(uint productId) { }

    public static void RestorePurchase() { }

    /// <summary>Ends at once: it is the game server that verifies a purchase.</summary>
    public static IEnumerator VerifyPay(string info)
    {
        yield break;
    }

    public static bool IsVerifySucc(HttpGet answer) => IosChannel.IsVerified(answer);

    public static void AdPop()
    {
        if (IsIosPlatformLogin() && Debug_Open) InitAdmob("", size: 0, pos: 0);
    }

    public static void InitAdmob(string admobId, int size, int pos)
    {
        if (!IsIosPlatformLogin()) EngineLog.Info("Admob only run on iPhone platform");
    }

    public static void SetAdmobVisible(bool visible) { }

    public static void AddGameNotification()
    {
        if (!IsIosPlatformLogin()) return;
        foreach (var (date, textId) in NotificationDates.Weekly(day => day.notiStruct.TakeWhile(entry => entry.strNotTime != "")))
            AddNotification(CUtilityLogic.GetCommon(textId), date);
    }

    public static void AddNotification(string message, DateTime date) { }

    public static void ClearGameNotification() { }

    /// <summary>From the native side: a purchase has succeeded.</summary>
    public void CompleteTransaction(string info)
    {
        EngineLog.Info("支付完成info" + info);
        EngineLog.Info("[IOS_DEBUG_PAY]:pay info is:" + info);
        IosChannel.EndPurchase(PlatformTexts.PaySucceeded);
    }

    /// <summary>From the native side: a purchase has failed.</summary>
    public void FailedTransaction(string info)
    {
        EngineLog.Info("[IOS_DEBUG_PAY]:pay fail info is:" + info);
        IosChannel.EndPurchase(PlatformTexts.PayFailed);
    }

    /// <summary>From the native side: an earlier purchase has been restored.</summary>
    public void CompleteRestoreTransaction(string info)
    {
        if (isBuy) return;
        EngineLog.Info("[IOS_DEBUG_PAY]:repay info is:" + info);
        IosChannel.EndPurchase(PlatformTexts.PurchaseRestored);
    }

    public void RestoreTransaction(string info) { }

    public void FailedRestoreTransaction(string info) { }
}

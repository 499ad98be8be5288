/*
 * Holds each setting as text in memory and in the preferences, and turns that text into calls on
 * the sound, quality, language and control systems. SysInitial must run first: it fills the table
 * from Settings, and a key that is not in the table is only logged. Later changes pass through
 * Change, which stores the value and then applies it. Apply is shared by both paths, with a flag
 * that keeps the start from sending the stick mode to the server.
 */
namespace Tanks.Client.Frame;

/// <summary>
/// Keeps the player's settings and applies each at start and on change. An unknown value is stored and does nothing.
/// </summary>
public sealed class SaveDataSystem : GameSystem<SaveDataSystem>
{
    public const string cFirstInSDK = "SaveData_FirstInSDK";
    public const string cComLoingName = "SaveData_FirstLoginName";
    public const string cSettingMusic = "SaveData_Music";
    public const string cSettingSound = "SaveData_Sound";
    public const string cSettingFightBroad = "SaveData_FightBroad";
    public const string cSettingQuality = "SaveData_Quality";
    public const string cSettingLanguage = "SaveData_Language";
    public const string cSettingStartMovie = "SaveData_StartMovie";
    public const string cSettingStickMode = "SaveData_StickMode";
    public const string cSettingBackMode = "SaveData_BackMode";

    /// <summary>
    /// Compared exactly, so "true" or "1" counts as neither On nor Off, and a switch given such a
    /// text keeps its present state.
    /// </summary>
    private const string On = "TRUE";
    private const string Off = "FALSE";

    /// <summary>In the order in which they are applied at start.</summary>
    private static readonly (string Key, string Default)[] Settings =
    [
        (cFirstInSDK, On),
        (cComLoingName, ""),
        (cSettingMusic, On),
        (cSettingSound, On),
        (cSettingFightBroad, On),
        (cSettingQuality, "2"),
        (cSettingLanguage, "1"),
        (cSettingStartMovie, "1"),
        (cSettingStickMode, "1"),
        (cSettingBackMode, "1"),
    ];

    /// <summary>
    /// Keeps the order of insertion, which makes the order of Settings the order of applying.
    /// </summary>
    private readonly OrderedDictionary<string, SaveDataValue> mSaveAllData = [];

    public override void SysInitial()
    {
        base.SysInitial();
        // Without this, a second run would throw on the first Add, as the keys would already be
        // there.
        mSaveAllData.Clear();
        foreach (var (key, value) in Settings) mSaveAllData.Add(key, new SaveDataValue(key, value));
        foreach (var setting in mSaveAllData.Values)
        {
            // Writes the default to the preferences when the key is missing, so Apply sees the
            // default on a first run.
            setting.InitFromPrefs();
            Apply(setting, isStart: true);
        }
    }

    /// <summary>Stores and applies the value, unless it is the current one.</summary>
    public void SaveTargetValue(string saveName, string saveValue)
    {
        if (Find(saveName) is { } setting && setting.mSaveValue != saveValue) Change(setting, saveValue);
    }

    /// <summary>
    /// Applies even an unchanged value, which repeats its effects: the same language again makes
    /// the scripts and the tables reload once the scripts run.
    /// </summary>
    public void SetTargetValueNoCmpSame(string saveName, string saveValue)
    {
        if (Find(saveName) is { } setting) Change(setting, saveValue);
    }

    /// <summary>
    /// An empty result can mean an unknown key, which is also logged, or a setting whose text is
    /// empty, as the login name is by default.
    /// </summary>
    public string GetTargetSaveValue(string saveName) => Find(saveName)?.mSaveValue ?? "";

    /// <summary>True the first time that it is ever asked on this device.</summary>
    public bool IsFirstInSDKAndChange()
    {
        // The first call finds "TRUE" and stores "FALSE", so later calls stop here, after a
        // restart too. Before SysInitial the lookup gives "", so the answer is false and nothing
        // is used up.
        if (GetTargetSaveValue(cFirstInSDK) != On) return false;
        SaveTargetValue(cFirstInSDK, Off);
        return true;
    }

    /// <summary>The start movies ask this before the settings have been read.</summary>
    public bool IsAlwaysStartMovie() =>
        (mSaveAllData.GetValueOrDefault(cSettingStartMovie)?.mSaveValue ?? Preferences.GetString(cSettingStartMovie)) != Off;

    private static void Change(SaveDataValue setting, string value)
    {
        // Must come before Apply, which reads the value from the setting.
        setting.SaveData(value);
        Apply(setting, isStart: false);
    }

    private static void Apply(SaveDataValue setting, bool isStart)
    {
        var value = setting.mSaveValue;
        // Keys without a case, such as cFirstInSDK and cSettingStartMovie, are only stored. A
        // value that fails its guard matches no other case and has no effect.
        switch (setting.mSaveName)
        {
            case cSettingMusic when value is On or Off:
                SoundSystem.Instance.EnableSound(value == On);
                break;
            case cSettingSound when value is On or Off:
                MX_FX_SYSTEM.SFXVolume = value == On ? 1 : 0;
                SoundSystem.Instance.EnableSfxSound(value == On);
                break;
            case cSettingFightBroad when value is On or Off:
                SoundSystem.Instance.EnableFightSound(value == On);
                break;
            case cSettingQuality when value is "1" or "2" or "3":
                // Turns the digit into an enum value counted from 0: "1" gives 0 and "3" gives 2.
                // The guard keeps other characters out of the subtraction.
                ApplyQuality((enumSettingQuality)(value[0] - '1'));
                break;
            case cSettingLanguage:
                ApplyLanguage(value);
                break;
            case cSettingStickMode:
                ApplyStickMode(value, isStart);
                break;
            case cSettingBackMode when value is "1" or "2":
                HandleControlSys.Instance.PropIsStickBackNormal = value == "2";
                break;
        }
    }

    private static void ApplyQuality(enumSettingQuality quality)
    {
        var isLow = quality == enumSettingQuality.eLow;
        Quality.AnisotropicFiltering = !isLow;
        Quality.Shadows = isLow ? ShadowQuality.Off : ShadowQuality.Hard;
        // With shadows off, their resolution and distance do not matter and keep their earlier
        // values.
        if (isLow) return;
        (Quality.ShadowResolution, Quality.ShadowDistance) =
            quality == enumSettingQuality.eSimple ? (ShadowResolution.Medium, 20) : (ShadowResolution.High, 60);
    }

    private static void ApplyLanguage(string value)
    {
        if (value is "1" or "2") AllCommonData.CurLanguage = value == "1" ? ELanguageType.Lan_Chinese : ELanguageType.Lan_English;
        // Until the scripts have started, only CurLanguage is set; there are no script functions
        // to tell yet.
        if (!LuaScriptMgr.Instance.IsStart) return;
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.SetCurLanguageType, value);
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.ChangeLanguage);
        CTableManagerSys.Instance.ReloadAllTable();
        TaskSys.Instance.ChangeLanguage();
    }

    private static void ApplyStickMode(string value, bool isStart)
    {
        var controls = HandleControlSys.Instance;
        if (value is "1" or "2")
            controls.PropCurStickMode = value == "1" ? EStickCtrlMode.eStickMode_One : EStickCtrlMode.eStickMode_Two;
        // The start only restores the local mode; the server is told on later changes.
        if (isStart) return;
        // Sends the mode now in force, read back from the controls rather than from the text, so a
        // text other than "1" or "2" sends the unchanged mode.
        NetSys.Instance.SendCmd(new stSetTiliDataClientCmd
        {
            type = (byte)eSetUserData.eSetUserData_MoveMode,
            dwTili = (uint)controls.PropCurStickMode,
        });
    }

    private SaveDataValue? Find(string saveName)
    {
        if (!mSaveAllData.TryGetValue(saveName, out var setting)) LoggerHelper.Warning("待存储的数据没有存在队列中： " + saveName);
        return setting;
    }
}

/*
 * Keeps two maps in step: a pool of counted pictures, and for each dialog id the list of uses it
 * has made. SetUITexToCtrl adds to the list and either raises the count of a pooled picture or
 * loads it; DisposeAllTexsByDlgID gives the listed uses back, and the last one unloads the
 * picture. A screen must therefore pass the same id to both. GetUITexData stands outside this
 * counting.
 */
namespace Tanks.Client.Data;

/// <summary>
/// Shares the pictures that screens show, counts their uses by dialog id, and unloads what no screen uses any more.
/// </summary>
public sealed class UITextureMgr
{
    // A prefix that does not end in '/' goes on into the file name: flag 3 of a team tab is "TankCountry/103.png".
    private static readonly Dictionary<eUITexType, string> mTexTypePathArray = new()
    {
        [eUITexType.eTexTypeNone] = "",
        [eUITexType.eTexTypeAchievement] = "Achievement/",
        [eUITexType.eTexTypeLogin] = "Gamelogin/",
        [eUITexType.eTexTypeItemIcons] = "ItemIcons/",
        [eUITexType.eTexTypeLivenessIcon] = "LivenessIcon/",
        [eUITexType.eTexTypeMedalQuality] = "MedalQuality/",
        [eUITexType.eTexTypeBigDriver] = "MemberPropertyHalf/",
        [eUITexType.eTexTypeIconDriver] = "MemberPropertyIcon/",
        [eUITexType.eTexTypeMilitaryRank] = "MilitaryRank/",
        [eUITexType.eTexTypeModeSelectionLogo] = "ModeSelectionLogo/",
        [eUITexType.eTexTypeNewUserGuide] = "NewUserGuide/",
        [eUITexType.eTexTypeOptions] = "Options/",
        [eUITexType.eTexTypePlayerPhoto] = "PlayerPhoto/",
        [eUITexType.eTexTypePlayerSelect] = "PlayerSelect/",
        [eUITexType.eTexTypeRadar] = "Radar/",
        [eUITexType.eTexTypeShare] = "ShareIcon/",
        [eUITexType.eTexTypeSkillIcons] = "SkillIcons/",
        [eUITexType.eTexTypeTankBigIcons] = "TankBigIcons/",
        [eUITexType.eTexTypeFlagBoard] = "TankCountry/",
        [eUITexType.eTexTypeTeamTabFlag] = "TankCountry/10",
        [eUITexType.eTexTypeMemberCornerFlag] = "TankCountry/20",
        [eUITexType.eTexTypeMemberTitleFlag] = "TankCountry/30",
        [eUITexType.eTexTypeTabFlag] = "TankCountry/40",
        [eUITexType.eTexTypeNewTankFlag] = "TankCountry/50",
        [eUITexType.eTexTypeCharge] = "TicketIcons/",
        [eUITexType.eTexTypeUIBackground] = "UIBackGround/",
        [eUITexType.eTexTypeVipIcons] = "VipIcons/",
        [eUITexType.eTexTypeActivity] = "ActivityTexture/",
        [eUITexType.eTexTypeActivityTab] = "ActivityTabTexture/",
    };

    private readonly Dictionary<UIDlgSysTexData, UITexRefData> mTexDicPools = [];
    /// <summary>
    /// Repeats are kept on purpose of balance: a dialog that sets the same picture twice lists it
    /// twice and holds two counts, and disposing gives both back.
    /// </summary>
    private readonly Dictionary<uint, List<UIDlgSysTexData>> mDlgTexDataDic = [];

    public static UITextureMgr Instance => Singleton<UITextureMgr>.Instance;

    /// <summary>Records a use and shows the shared picture. When there is no such picture, the widget keeps its own.</summary>
    public void SetUITexToCtrl(uint uiDlgGuid, Picture uiTexCtrl, eUITexType eTexType, string strResName)
    {
        // Checked before anything is recorded, so a rejected call leaves no use to release.
        if (!mTexTypePathArray.ContainsKey(eTexType))
        {
            LoggerHelper.Error($"设置UI贴图，类型越界： {eTexType} 资源名： {strResName}");
            return;
        }

        var use = new UIDlgSysTexData(eTexType, strResName);
        // TryAdd starts the dialog's list with this use; if the dialog already has a list, the use
        // is appended to that one.
        if (!mDlgTexDataDic.TryAdd(uiDlgGuid, [use])) mDlgTexDataDic[uiDlgGuid].Add(use);

        if (mTexDicPools.TryGetValue(use, out UITexRefData? shared))
        {
            shared.AddRefCount();
        }
        else
        {
            // A new entry already counts one use, so AddRefCount is not called here. A failed load
            // stays pooled with a null picture, and later uses find it without loading or logging
            // again until it is released.
            mTexDicPools[use] = shared = new UITexRefData(CResourceSys.Instance.GetUITex(use.FileName), use.FileName);
            if (shared.GetRefTex() == null) LoggerHelper.Error(use.MissingMessage);
        }

        if (shared.GetRefTex() is { } texture) uiTexCtrl.Texture = texture;
    }

    /// <summary>Loads a picture without counting it.</summary>
    public Texture? GetUITexData(eUITexType uitexType, string strResName)
    {
        // The type is not checked here: an unlisted one gives a file name without a folder prefix.
        // The picture does not enter the pool, so disposing a dialog does not release it.
        var picture = new UIDlgSysTexData(uitexType, strResName);
        Texture? texture = CResourceSys.Instance.GetUITex(picture.FileName);
        if (texture == null) LoggerHelper.Warning(picture.MissingMessage, false);
        return texture;
    }

    /// <summary>
    /// The list is removed before its uses are released, so a second call for the same dialog finds
    /// nothing and cannot lower the counts twice.
    /// </summary>
    public void DisposeAllTexsByDlgID(uint dlgGuid)
    {
        if (dlgGuid == 0) LoggerHelper.Error("释放界面使用的贴图，界面ID为0");
        else if (mDlgTexDataDic.Remove(dlgGuid, out List<UIDlgSysTexData>? uses)) uses.ForEach(Release);
    }

    public void ClearAllUITex()
    {
        // Unloads whatever the counts say, so pictures still on screen are affected too. A later
        // dispose by dialog id finds no list and does nothing.
        foreach (UITexRefData shared in mTexDicPools.Values) shared.DestroyRefTex();
        mTexDicPools.Clear();
        mDlgTexDataDic.Clear();
    }

    private void Release(UIDlgSysTexData use)
    {
        // With two uses the first release lowers the count to 1 and returns here; the second
        // brings it to 0 and goes on to unload.
        if (!mTexDicPools.TryGetValue(use, out UITexRefData? shared) || !shared.DecRefCount()) return;

        // The entry has to go, since DestroyRefTex drops the picture and a pooled entry would then
        // hand out null instead of loading again.
        mTexDicPools.Remove(use);
        shared.DestroyRefTex();
    }

    /// <summary>One use by a dialog. Equal uses share a picture.</summary>
    private readonly record struct UIDlgSysTexData(eUITexType mUseTexType, string mStrTexResName)
    {
        public string FileName => $"{mTexTypePathArray.GetValueOrDefault(mUseTexType)}{mStrTexResName}.png";

        public string MissingMessage => $"UI图片没有加载到，类型: {mUseTexType}, 名称: {mStrTexResName}";
    }
}

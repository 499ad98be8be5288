/*
 * Guards the names through which Lua scripts reach C# classes. ReadContract turns the Contract
 * text into classes with their promised members, and the test imports each class into a running
 * client and tries the names with the Lua function Reaches. Public members found by reflection are
 * tried along with the promised ones, so the binding is checked beyond the list. Names are tried
 * on the class and, where one can be made, on an object from Specimen, and the failures are
 * reported together.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tanks.Client.Tests.Frame;

/// <summary>
/// Scripts look members up by name at run time, so the C# compiler does not notice when a rename
/// breaks them. Whoever renames a member listed in Contract has to change the scripts that use it
/// as well as the list.
/// </summary>
public class ScriptExportTests
{
    /// <summary>Each class that scripts import, followed by the members on whose names they rely.</summary>
    private const string Contract = """
        gsMainCharacter: AddSkill AddCardSkill FindSkillByID CanUseSpecialSkill IsSkillOpen SelectActiveSkill
          OnSelectSkill BuildAttackEvent AttackNpc SendTankFireMsg IsOutOfSkillRange IsValidTargetType GetAttackTarget
          SelectNearbyEnemy UpdateAllSkillUpItemToolTips AddAttacker SetCurRevengeInfo m_pAttackNpc Skill_Id m_RunEvent
          IsAutoAttack IsAutoCastStroke SwitchAutoKillSummon SwitchAutoCastStroke IsOutOfAutoAttackRange
          LockMovePosInRange SetAutoKillTarget SetChangeHeroCD ResetReturnBattleTime ClearReturnBattleTime
          SetAutoCastStrokeType ResetAutoCastStrokeType AutoAvoidDamage OnAvoidFinal AddItem RemoveItem RefItemCount
          GetBagItemList GetBagObjectNum GetBagObject HasAutoSellItem UseItem UseItemWithNum RunAutoPickup
        ByteBuffer: Close ToBytes Flush ReadByte WriteByte ReadShort WriteShort ReadUShort WriteUShort ReadInt WriteInt
          ReadUInt WriteUInt ReadLong WriteLong ReadULong WriteULong ReadFloat WriteFloat ReadDouble WriteDouble
          ReadBytes WriteBytes ReadString WriteString BytesToUint UintToBytes BytesToString StringToBytes
          CreateByteArray ArrayCopy
        NetAutoConnect: GAME_VERSION mIsHasPopDisMsg Instance ClearCloseTip ConnectGateServer PopDisconnectMsg
          CloseDisconnectMsg GetUserId
        NetSys: Instance SysInitial SysUpdate SysFinalize ConnectServer ConnectServerByConfig IsConnected CloseConnect
          SendCmd SendCmdByByteArray SetIsPackMsg SetIsEncryptSend SetPackAndEncrypt SetDesKey SetProtoKey
          ResetPopCmdCount GetSendPackCount ClearAllData
        XMLNode: GetNodeList GetNode GetValue
        XMLNodeList: Pop Push
        XMLParser: Parse
        XmlReader: Instance GetRandomName ClearNameList GetConfigCount GetShopConfig ClearShopConfig GetMainConfigCount
          GetMainItemConfig ClearMainItemConfig
        CResourceSys: Instance SysInitial SysFinalize AddAllEvents RemoveAllEvents GetForbidWordGroup LoadSceneAB
          LoadScene UnloadSceneBundle GetSceneInitObj UnLoadSceneInitObj GetSceneMiscObj UnLoadSceneMiscObj GetMiscRes
          UnLoadMiscRes GetFx GetTank UnLoadTankRes GetTankSecTex UnLoadTankSecTex GetUITex GetUINewItemGet
          UnLoadUITexABPack GetUIRes GetUIResObj GetUIFX UnLoadUIPack GetSoundRes GetTextDataAsString GetTextDataAsBytes
          GetLuaFileResByte FileHasPackIn FileInCache
        ResourcePath: strDataRandNamePath strAssetBundleBasePath strEditorResBasePath strManifestName strBaseResPath_Fx
          strBaseResPath_Misc strBaseResPath_SceneArt strBaseResPath_SceneInitObj strBaseResPath_Shader
          strBaseResPath_Tank strBaseResPath_TankSecTex strBaseResPath_TextData strBaseResPath_UITex
          strBaseResPath_UIPrefab strBaseResPath_UIFX strBaseResPath_Lua strBaseResPath_Sound strBaseResPath_Share
          strBaseResPath_NewItemGet sGetResourceCachePath sGetLocalCacheCachePath sGetLogCachePath sGetResUrlBase
          sGetResUrlBaseByConfig sGetShareContentPath sGetRealUrlPath sCacheLocalFile sConvertHttpName GetStreamResPath
        UIResLoadMgr: Instance ClearAllUseUIRes GetUIUseResLoad DisposeAllUIResByDlgID DestroryTankAndReleaseByID
          DestroryTankAndReleaseByName
        UITextureMgr: Instance ClearAllUITex SetUITexToCtrl DisposeAllTexsByDlgID GetUITexData
        UnPackTools: UnpackBySevenZip UnPackByZip
        DlgGuidGenerator: GenerateID
        DragTweenChild: OnClick dragParent IsCenter
        DragTweenParent: OnDrag isCheLunTruning duaTime waitTime mArrayScall mArrayPos mArrayColor mArrayAlpha
          SmallOnceangle BigOnceangle itemList smallTween bigTween rankBG sprRank labelRank
        stMainInterfaceItem: mShopType mItemID mNum mPrice
        UIButtonAnimation: tweenTarget click duration anim
        UIButtonTweenMgr: PlayTweenByTran PlayTweenGroup BackTweenGroup TranButtons TranCursorParents CursorTweens
          lastid
        UITab: StartMove duration anim
        UITweenGroup: PlayAllTween mAllTween mPlayTime
        UITweenManager: PlayGroupTween GetNumAniTime GetGridTime EditTween group numgroup gridgroup SelectOneGroup
        BitUtility: Bit_LShift Bit_RShift Bit_And Bit_Or Bit_Not Bit_NotLShift Bit_NotRShift
        CGameTime: m_timeData Instance GetTimestamp SetServerGameTime ConfirmGameTime Run GetDateTime
          GetLastConfirmTimer GreenTimeToUnixTime GreenTimeToUnixTimeBySpan GetCurrMonthHasDay GetCurUnixTime
          timeGetTimeData GetCurRealTimePos xtimeGetTime ReturnWeekDay GetTarRealTimeByHS
        CUtility: cInvaild INVALID_SKILL_SEQ c_nMagicTileWidth c_nMagicTileHeight TERRAIN_TEX_WIDTH TERRAIN_TEX_HEIGHT
          GRID_WIDTH GRID_HEIGHT HALF_GRID_WIDTH HALF_GRID_HEIGHT GRID_WIDTH_INVERT GRID_HEIGHT_INVERT MIN_MOVE_GRID
          MIN_MOVE_DIS TILE_COL_GRID_CNT TILE_ROW_GRID_CNT ARGBToColor ByteMemcmp GetStrByShort AddNeiWangLoginHelper
          IsCommonPlugin
        CUtilityLogic: battlelayout GetCommon GetYuyanBaoDesc FormatStringVar ParseTableVar ReturnGameLogic
        GameState: Instance GetGameState SetGameState IsInGameState GetGameStateItem SetGameStateItem IsGameStateItem
        SaveDataSystem: cFirstInSDK cComLoingName cSettingMusic cSettingSound cSettingFightBroad cSettingQuality
          cSettingLanguage cSettingStartMovie cSettingStickMode cSettingBackMode Instance SysInitial SysFinalize
          SaveTargetValue SetTargetValueNoCmpSame GetTargetSaveValue IsFirstInSDKAndChange IsAlwaysStartMovie
        stGameDateTime: tm_year tm_mon tm_mday tm_hour tm_min tm_sec
        stShopCfgInfo: ShopType ShopNameYuYanBaoId FreshTime Vip FreshNum VipTili Off OffTime DisplayMoney
        Debugger: Log LogWarning LogError
        LuaUtil: isUseCacheLuaFile CachePath isApplePlatform IsEditorPlatform IsAndroidPlatform LuaPath ClearMemory
          LuaGC
        cAvatar: cAvatarDef: DTank: gsCharacter: gsNpc: gsObject: gsSceneObject: iObj: LayerHelper: MainSceneSys:
        SceneMode: CameraSys: ControlStickMono: eCameraState: TouchPadMono: SoundSystem: VoiceSys: ETableType:
        EUIResLoadType: eUITexType: CTaskUtility: NewGuideSystem: TaskSys: TaskSys.stTaskData: UITextColor:
        enumGameState: enumGameStateItem: GoalPro: AndroidSdkPlugin: IosSdkPlugin: ShareSdkPlugin: DelegateFactory:
        """;

    // A getter may fail on an object that was never constructed. What counts is that the binding knows its name.
    private const string Probe = """
        function Reaches(owner, name)
            local ok, failure = pcall(function() return owner[name] end)
            return ok or not (failure:find("has no member", 1, true) or failure:find("has no static member", 1, true))
        end
        """;

    [Fact]
    public void A_script_imports_every_class_of_the_contract_and_reaches_its_members()
    {
        using var client = TestClient.Start();
        // Defines Reaches as a Lua global, which the later calls in the same client rely on.
        client.Lua(Probe);
        // Proves that the probe can fail, for a class and for an object. Reaches recognises a miss
        // by the wording of the error, so if that wording changed, it would call every name
        // reachable and the loop below would pass without checking anything.
        Assert.Equal([false, false], client.Lua("return Reaches(import 'NetSys', 'Nope'), Reaches(NetSys.Instance, 'Nope')"));

        // Misses are gathered and not asserted one by one, so a single run names all of them.
        List<string> missing = [];
        foreach (var (name, promised) in ReadContract())
        {
            // Class is left as a Lua global for the member checks below. A class that cannot be
            // imported ends the test here and does not join the list of misses.
            var type = (Type)client.Lua($"Class = import '{name}'; return Class.GetClassType()")[0]!;
            // A static class counts as abstract in reflection, so this leaves out both static and
            // abstract classes, of which no object can be made. Enums are tried on the class
            // alone.
            bool hasObjects = !type.IsAbstract && !type.IsEnum;
            // Null has to be written as well, or the object of the previous class would stay in
            // place and answer for this one.
            LuaScriptMgr.Instance.lua.Globals["Object"] = hasObjects ? Specimen(type) : null;
            // The promised names matter even where reflection does not list them, for instance
            // when they are inherited. New is expected of every class, and Distinct keeps a name
            // found in both sources, such as Close of ByteBuffer, from being tried twice.
            foreach (string member in promised.Concat(PublicMembersOf(type)).Append("New").Distinct())
            {
                // One way of reaching a member is enough. In Lua "and" binds tighter than "or", so
                // without an object the answer is that of the class alone, and the pattern matches
                // exactly one result that is false.
                if (client.Lua($"return Reaches(Class, '{member}') or Object ~= nil and Reaches(Object, '{member}')") is [false])
                    missing.Add($"{name}.{member}");
            }
        }
        Assert.True(missing.Count == 0, "Out of the scripts' reach: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Makes an object merely to have its names looked up. A component has to sit on a node, which
    /// is set inactive before the component is added. Other types are created without running a
    /// constructor, so no arguments are needed, but their fields are empty and a getter may throw,
    /// which Reaches does not count as a miss. Abstract types must be kept out, since
    /// GetUninitializedObject rejects them.
    /// </summary>
    private static object Specimen(Type type) => type.IsAssignableTo(typeof(Component))
        ? new SceneObject { Active = false }.Add(type)
        : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// Lists only what the type itself declares, so inherited members are covered by the promised
    /// names or by the base class's own entry. For an abstract type the instance members are left
    /// out, because there is no object to try them on. Special names drop property accessors,
    /// operators and the hidden value field of enums. A property needs a public getter and no
    /// index, as the probe reads it by name alone.
    /// </summary>
    private static IEnumerable<string> PublicMembersOf(Type type) =>
        from member in type.GetMembers(BindingFlags.Public | BindingFlags.DeclaredOnly | BindingFlags.Static
            | (type.IsAbstract ? 0 : BindingFlags.Instance))
        where member is FieldInfo { IsSpecialName: false } or MethodInfo { IsSpecialName: false }
            || (member is PropertyInfo { GetMethod.IsPublic: true } property && property.GetIndexParameters() is [])
        select member.Name;

    /// <summary>
    /// Parses the contract word by word: "XMLNode: GetNodeList GetNode GetValue" gives the class
    /// XMLNode with three members. A class followed directly by another gets an empty list and is
    /// still imported and checked through reflection.
    /// </summary>
    private static List<(string Name, List<string> Members)> ReadContract()
    {
        List<(string Name, List<string> Members)> classes = [];
        // Line breaks count as spaces and empty pieces are dropped, so indentation means nothing
        // and a class may run over several lines.
        foreach (string word in Contract.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            // A colon at the end opens a new class, and other words go to the class opened last.
            // The text must therefore begin with a class, or there would be no last entry to add
            // to.
            if (word.EndsWith(':')) classes.Add((word[..^1], []));
            else classes[^1].Members.Add(word);
        }
        return classes;
    }
}

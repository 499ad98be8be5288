using Tanks.Lua;

namespace Tanks.Client.Frame;

/// <summary>
/// The types that a script may import by name. To export a class, list it here: its public members are then bound.
/// </summary>
internal static class ScriptExports
{
    private static readonly Type[] GameTypes =
    [
        // Frame
        typeof(BitUtility), typeof(CGameTime), typeof(CUtility), typeof(CUtilityLogic), typeof(Debugger),
        typeof(DlgGuidGenerator), typeof(enumGameState), typeof(enumGameStateItem), typeof(GameState), typeof(LuaUtil),
        typeof(SaveDataSystem), typeof(stGameDateTime), typeof(XMLNode), typeof(XMLNodeList), typeof(XMLParser),

        // Data
        typeof(CResourceSys), typeof(EUIResLoadType), typeof(eUITexType), typeof(ResourcePath), typeof(UIResLoadMgr),
        typeof(UITextureMgr), typeof(ETableType), typeof(UnPackTools), typeof(XmlReader), typeof(stShopCfgInfo),
        typeof(stMainInterfaceItem), typeof(ExtractedFile),

        // Network
        typeof(ByteBuffer), typeof(NetAutoConnect), typeof(NetSys),

        // World
        typeof(cAvatar), typeof(cAvatarDef), typeof(GoalPro),
        typeof(DTank), typeof(gsCharacter), typeof(gsNpc), typeof(gsObject), typeof(gsSceneObject), typeof(iObj),
        typeof(gsMainCharacter), typeof(LayerHelper), typeof(MainSceneSys), typeof(SceneMode),

        // What the local player's skill and bag operations take and give
        typeof(gsMainCharacter.stRunEvent), typeof(gsMainCharacter.enumEventType), typeof(gsMainCharacter.enumTargetType),
        typeof(gsMainCharacter.enumCanUseSkill), typeof(gsMainCharacter.enumAttackNpcResult), typeof(SkillData),
        typeof(CRoleSkill), typeof(PropertyClientCmd), typeof(stAddUserSkillPropertyClientCmd), typeof(stSkillInfo),
        typeof(CRoleItem), typeof(ItemClientCmd), typeof(t_MObject),

        // Effects and sound
        typeof(SoundSystem), typeof(VoiceSys),

        // Camera and controls
        typeof(CameraSys), typeof(ControlStickMono), typeof(eCameraState), typeof(TouchPadMono),

        // Widget scripts
        typeof(DragTweenChild), typeof(DragTweenParent), typeof(UIButtonAnimation), typeof(UIButtonTweenMgr), typeof(UITab),
        typeof(UITextColor), typeof(UITweenGroup), typeof(UITweenManager), typeof(UINumGroup), typeof(UiGridGroup),

        // Quests and the guide
        typeof(CTaskUtility), typeof(NewGuideSystem), typeof(TaskSys), typeof(TaskSys.stTaskData),

        // Platform
        typeof(AndroidSdkPlugin), typeof(AnySdkLoginPlugin), typeof(IosSdkPlugin), typeof(ShareSdkPlugin),
    ];

    /// <summary>Every other public type of the engine and of the widget toolkit is exported.</summary>
    private static readonly Type[] Withheld =
    [
        // These belong to whoever runs the engine.
        typeof(AssetFormats), typeof(AtomicFile), typeof(ComponentTypes), typeof(EngineHost), typeof(EngineLoop),
        typeof(HeadlessEngine), typeof(SteppedClock), typeof(SystemFont), typeof(TextHooks), typeof(Toolkit),

        // The scripts have tables of their own for these.
        typeof(Bounds), typeof(Color), typeof(Hit), typeof(Ray), typeof(Touch),
    ];

    public static LuaExports All { get; } = new(
        typeof(SceneObject).Assembly.GetExportedTypes()
            .Concat(typeof(UiRoot).Assembly.GetExportedTypes())
            .Except(Withheld)
            .Concat(GameTypes));
}

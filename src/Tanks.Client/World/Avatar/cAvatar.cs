/*
 * Builds, shows and releases the model of a tank, and keeps what belongs to it: stats, animation
 * driver, engine sound and hung effects. CreateAvatar releases the earlier model, instantiates the
 * template and fills the fields that the rest of the class uses; ReleaseAvatar empties them again.
 * Members that need the model ask IsCreate first and otherwise do nothing or return a fallback.
 * The position and the target direction are kept apart from the model, so a new model takes them
 * over.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tanks.Client.World;

/// <summary>
/// The visible and physical tank of an actor. The actor sets its targets; it moves, turns and animates itself in
/// <see cref="Run"/>. Positions called "server" lie on the map plane: world (x, z) = (server x, -server y).
/// </summary>
public partial class cAvatar : iObj
{
    public enum enumShenFuTankPart
    {
        PaoGuan = 101,
        LvDai = 102,
        CheShenUpperPart = 103,
        Root = 104,
        CheShenLowerPart = 105,
        Head = 106,
        Center = 107,
    }

    private const float MainAvatarRunningVolume = 0.1f;

    /// <summary>Kept for the scripts; the client neither reads nor writes it.</summary>
    public Dictionary<ushort, CEffect> mShenfuEffectDic = [];

    /// <summary>
    /// Effects that follow the tank's visibility. The set only tracks them: dropping one from it
    /// does not destroy it.
    /// </summary>
    private readonly HashSet<CEffect> mHangSelfEffect = [];
    private readonly TankBuffState mTankBuffState = new();
    private CoreTankData? mCoreTankData;
    private SceneObject? mAvatarGameObj;
    private cAvatarDef? mAvatarDef;
    private TankAnimCtrl? mTankAnimCtrl;
    private TankSoundMgrMono? mTankSoundMgr;
    private string mTankPrefabName = "";
    private bool mIsMainAvatar;
    private bool mIsDie;

    public SceneObject? PropTrans => mAvatarGameObj;

    public SceneObject? PropGameObj => mAvatarGameObj;

    public SceneObject? PropRealPaoTaiTrans => mAvatarDef?.mRealPaoTaiTF;

    public SceneObject? PropHeadTrans => mAvatarDef?.mLogicHeadHpTF;

    /// <summary>The model exists, and with it the component, the stats and the animation driver.</summary>
    [MemberNotNullWhen(true, nameof(mAvatarGameObj), nameof(mAvatarDef), nameof(mCoreTankData), nameof(mTankAnimCtrl))]
    [MemberNotNullWhen(true, nameof(PropTrans), nameof(PropGameObj), nameof(PropRealPaoTaiTrans), nameof(PropHeadTrans))]
#pragma warning disable CS8775 // All of them are set together by CreateAvatar.
    public bool IsCreate() => mAvatarGameObj.IsAlive();
#pragma warning restore CS8775

    public cAvatarDef? GetAvatarDef() => mAvatarDef;

    public Vector3 GetAutoAimPos() => IsCreate() ? mAvatarDef.mLogicPaoTaTF.Position : mCurPos;

    public Vector3 GetAvatarPos() => mCurPos;

    public Quaternion GetAvatarQuaernion() => IsCreate() ? mAvatarGameObj.Rotation : Quaternion.Identity;

    public float GetTrackWidth() => mCoreTankData?.PropTrankWidth ?? 0;

    /// <summary>Builds the model, replacing an earlier one. False without stats or without a usable template.</summary>
    public bool CreateAvatar(CoreTankData? coreTankData)
    {
        // Runs before the null test, so passing null stats simply removes the present model.
        ReleaseAvatar();
        if (coreTankData == null) return false;

        mCoreTankData = coreTankData;
        mTankPrefabName = coreTankData.PropTankModelResName;
        // Null stands for two failures: no template, or a template without a cAvatarDef.
        if (InstantiateModel() is not { } def)
        {
            LoggerHelper.Error("加载tank资源失败，坦克资源名： " + mTankPrefabName);
            return false;
        }

        // Runs while mAvatarGameObj is still null, so the avatar does not yet count as created
        // during Init.
        def.Init(this);
        mAvatarDef = def;
        mAvatarGameObj = def.Node;
        mTankAnimCtrl = new TankAnimCtrl(def.mCheShenAnimator, def.mPaoTouAnimator);
        mAvatarGameObj.Position = mCurPos;
        mAvatarGameObj.Layer = mIsMainAvatar ? LayerHelper.PlayerLayer : LayerHelper.OtherPlayerLayer;
        // Turns the new model straight to the stored target direction, which has to be converted
        // because the method takes the integer form.
        SetAvatarDirImm(cAvatarDef.ToWire(mTankDesDir));

        // An avatar without an actor gets no engine sound, so mTankSoundMgr can be null on a
        // created tank.
        if (PropLogicObj != null) AttachEngineSound(def.Node, coreTankData);
        if (mIsMainAvatar)
        {
            HandleControlSys.Instance.PropCurCtrlAvatar = this;
            mRunningState.volum = MainAvatarRunningVolume;
        }

        // Needs the node and the animation driver set above. It lines the logic nodes up with the
        // turret and gun at once, so aiming is right before the next update.
        _UpdateLogicTransData();
        // Comes after the volume is set, because the main tank's Stop callbacks receive that
        // volume.
        InitAnimState(false);
        return true;
    }

    public void ReleaseAvatar()
    {
        // The component has to clean up while its node still exists, so this precedes Destroy.
        mAvatarDef?.ClearAvatarDef();
        mAvatarGameObj?.Destroy();
        mAvatarDef = null;
        mAvatarGameObj = null;
        mCoreTankData = null;
        mTankAnimCtrl = null;
        mTankSoundMgr = null;
        mHangSelfEffect.Clear();
        mCollideAvatars.Clear();
        // The name is empty until the first CreateAvatar with stats, and then there is nothing to
        // unload.
        if (mTankPrefabName != "") CResourceSys.Instance.UnLoadTankRes(mTankPrefabName);
    }

    /// <summary>
    /// CreateAvatar reads this flag to choose the layer, the controlled avatar and the running
    /// volume, so it has to be set before the model is built to affect those.
    /// </summary>
    public void SetMainCharacter()
    {
        mIsMainAvatar = true;
        SetVisibleAvatar(true);
    }

    public bool IsMainCharacter() => mIsMainAvatar;

    public bool IsControling() => mIsMainAvatar;

    public bool IsVisibleAvatar() => IsCreate() && mAvatarDef.IsRendererVisible() && mAvatarGameObj.ActiveInHierarchy;

    public void SetVisibleAvatar(bool visible)
    {
        // Hung effects are left untouched too when the tank already has the wanted visibility.
        if (!IsCreate() || visible == IsVisibleAvatar()) return;
        if (mTankSoundMgr.IsAlive()) mTankSoundMgr.Node.Active = visible;
        mAvatarDef.ShowRenderer(visible);
        SetSelfEffectVisible(visible);
    }

    public void SetSelfEffectVisible(bool visible)
    {
        foreach (var effect in mHangSelfEffect) effect.SetEffectVisible(visible);
    }

    public void AddEffectToSelf(CEffect effect)
    {
        // Add is false for an effect already held, so only a new one is matched to the tank.
        // Without a model it is hidden.
        if (mHangSelfEffect.Add(effect)) effect.SetEffectVisible(IsVisibleAvatar());
    }

    public void RemoveEffectFromSelf(CEffect effect) => mHangSelfEffect.Remove(effect);

    public void SetCubeTex(Texture? texture) => mAvatarDef?.SetCubeTex(texture);

    /// <summary>Gives the tank its live or its dead look.</summary>
    public void InitAnimState(bool death)
    {
        if (IsCreate()) mAvatarDef.SetWreck(death);
        if (death) PlayeAnimation(EAnimState.EAS_Death);
        else SetRunningState(cRunningState.enumRunningType.Stop);
    }

    /// <summary>Turns the tank into its wreck.</summary>
    public void DeathEffect()
    {
        InitAnimState(true);
        mAvatarDef?.StopWalkRotate();
        ReleaseAllState();
    }

    public void AvatarDie() => mIsDie = true;

    public bool IsAvatarDie() => mIsDie;

    /// <summary>
    /// Four of the parts share the root node. The track gives null when the model has no track
    /// renderer, so callers must expect null even from a created tank.
    /// </summary>
    public SceneObject? GetTankPart(enumShenFuTankPart part) => !IsCreate() ? null : part switch
    {
        enumShenFuTankPart.PaoGuan => mAvatarDef.mRealFirePointTF,
        enumShenFuTankPart.LvDai => mAvatarDef.mLvDaiRender?.Node,
        enumShenFuTankPart.Head => mAvatarDef.mLogicHeadHpTF,
        enumShenFuTankPart.CheShenUpperPart or enumShenFuTankPart.CheShenLowerPart => mAvatarGameObj,
        enumShenFuTankPart.Root or enumShenFuTankPart.Center => mAvatarGameObj,
        _ => null,
    };

    public void AddTankFightBuffState(CharacterState state) => mTankBuffState.AddBuffState(state);

    public void RemoveTankFightBuffState(CharacterState state) => mTankBuffState.RemoveBuffState(state);

    public void ReleaseAllState() => mTankBuffState.ReleaseAllState();

    // Shots belong to the actor's skill container and buff effects to its buff container. Scripts may still call these.
    public void UpdateBullet() { }

    public void Fire(Vector3 position, CEffect.OnEffectCollideFunc? onCollide, byte seq) { }

    public void PlayResHitEffect(Vector3 position, float angle, bool isHit, byte part) { }

    public void AddBuffState(stSetStateMapScreenClientCmd cmd) => CTableManagerSys.GetBuffBase(cmd.wdState);

    public void RemoveBuffState(stNullClientCmd cmd) { }

    public void SetBuffStatePro(stNullClientCmd cmd) { }

    public void SetBuffEffectActive(bool active) { }

    public void ReleaseBuffEffect() { }

    public void SprintBuffEffectShow(bool show, bool isForward) { }

    public void HideSprintBuffEffect() { }

    private cAvatarDef? InstantiateModel()
    {
        if (CResourceSys.Instance.GetTank(mTankPrefabName, mTankPrefabName + ".prefab") is not { } template) return null;

        var model = template.Instantiate();
        model.LocalScale = Vector3.One;
        if (PropLogicObj is gsObject actor) model.Name = $"{mTankPrefabName}_{actor.GetName()}_{actor.GetID()}";

        var def = model.Get<cAvatarDef>();
        // A model without the component is unusable, so it is destroyed at once rather than left
        // in the scene, and the null return makes CreateAvatar fail.
        if (def == null) model.Destroy();
        return def;
    }

    private void AttachEngineSound(SceneObject root, CoreTankData stats)
    {
        mTankSoundMgr = SoundSystem.Instance.AddTankSound(this);
        mTankSoundMgr.Node.Parent = root;
        // Reset after the parent is set, so the pose is relative to the tank and the sound sits at
        // its origin.
        mTankSoundMgr.Node.ResetLocalPose();
        mTankSoundMgr.InitTankSoundByType((ETankType)stats.PropType);
    }
}

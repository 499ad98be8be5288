namespace Tanks.Client.Combat;

/// <summary>A unit's six skill slots, their cool-downs and its running casts. A slot holding 0 is empty.</summary>
public sealed partial class SkillContainer(gsNpc owner)
{
    private const byte SkillAttackType = 4;

    private readonly OrderedDictionary<byte, SkillInstance> mAllSkillInstDic = [];

    /// <summary>Ended casts. Each goes back to the pool once its last projectile has come down.</summary>
    private readonly List<SkillInstance> mNeedDelSkillInst = [];

    private byte mCurUseMaxInstID;
    private uint mCurAIUseSkillID;
    private Vector3 mCurAITargetPos;
    private uint mCurAITargetID;

    public gsNpc PropOwner => owner;

    public uint PropNorSkillID { get; private set; }

    /// <summary>The armour-piercing shell.</summary>
    public uint PropStrenSkillID { get; private set; }

    public uint PropFixBoxID { get; private set; }

    /// <summary>The crew member's skill.</summary>
    public uint PropSpecialSkillID { get; private set; }

    public uint PropGunSkillID { get; private set; }

    public uint PropDriverSkillID { get; private set; }

    /// <summary>Fills the slots from the tank's stats and the character's record.</summary>
    public void InitAllHasSkillID(CoreTankData? tankData)
    {
        if (tankData == null) return;
        PropNorSkillID = tankData.PropNorSkillID;
        PropStrenSkillID = tankData.PropSuperBulletSkillID;
        PropFixBoxID = tankData.PropFixSkillID;
        if (owner is gsCharacter character)
        {
            var record = character.GetProData();
            PropSpecialSkillID = record.mSpecialSkillID;
            PropGunSkillID = record.gunSkillID;
            PropDriverSkillID = record.driverSkillID;
        }

        InitCoolDownLengths(tankData.PropBulletCD);
    }

    public bool UseNormalSkill(Vector3 targetPos) => UseSkill(PropNorSkillID, targetPos, 0);

    public bool UseSuperBulletSkill(Vector3 targetPos) => UseSkill(PropStrenSkillID, targetPos, 0);

    public bool UseFixBoxSkill() => UseSkill(PropFixBoxID, Vector3.Zero, 0);

    public bool UseSpecailSkill(Vector3 targetPos) => PropSpecialSkillID != 0 && UseSkill(PropSpecialSkillID, targetPos, 0);

    public bool IsCanUseSkill(uint skillID) => !owner.IsDie()
        && !owner.PropBuffContainer.HaveBuff(CharacterState.USTATE_GUANGRONG1)
        && !owner.PropBuffContainer.HaveBuff(CharacterState.USTATE_GUANGRONG2)
        && !IsSkillInCD(skillID);

    /// <summary>Casts at once and tells the server; the shot is shown before any answer. False when it is refused.</summary>
    public bool UseSkill(uint skillID, Vector3 targetPos, uint targetID)
    {
        if (!IsCanUseSkill(skillID) || StartCast(skillID, targetPos, targetID, isNfyToServer: true) is not { } cast) return false;

        if (skillID == PropNorSkillID || skillID == PropStrenSkillID)
        {
            // Both shells go through the one gun.
            AddSkillToCD(PropNorSkillID);
            AddSkillToCD(PropStrenSkillID);
        }
        else
        {
            AddSkillToCD(skillID);
        }

        SendStartSkillInstCmd(cast);
        return true;
    }

    /// <summary>Replays a cast that another client made: no cool-down, no message and no hit reports.</summary>
    public void UseSkillResponse(uint SkillID, Vector3 targetPos, uint targetID) =>
        StartCast(SkillID, targetPos, targetID, isNfyToServer: false);

    /// <summary>The server asks this client to cast for a computer-driven tank, in its next update.</summary>
    public void SetAIUseSkillData(uint aiSkillId, Vector3 targetPos, uint targetID)
    {
        mCurAIUseSkillID = aiSkillId;
        mCurAITargetPos = targetPos;
        mCurAITargetID = targetID;
    }

    public void UpdateSkill()
    {
        if (mCurAIUseSkillID != 0)
        {
            UseSkill(mCurAIUseSkillID, mCurAITargetPos, mCurAITargetID);
            mCurAIUseSkillID = 0;
        }

        int firstEnded = mNeedDelSkillInst.Count;
        foreach (var (_, cast) in mAllSkillInstDic)
        {
            cast.UpdateSkillInst();
            if (cast.IsSkillInstEnd()) mNeedDelSkillInst.Add(cast);
        }

        for (int i = firstEnded; i < mNeedDelSkillInst.Count; i++) _RemoveInst(mNeedDelSkillInst[i].PropCurSkillInstID);
        PoolLandedCasts();
    }

    /// <summary>Stops and drops every cast, and forgets the cool-downs until the slots are filled again.</summary>
    public void ClearAllSkill()
    {
        foreach (var (_, cast) in mAllSkillInstDic) cast.ClearUsingSkill();
        foreach (var cast in mNeedDelSkillInst) cast.ClearUsingSkill();
        mAllSkillInstDic.Clear();
        mNeedDelSkillInst.Clear();
        mSkillCoolDownDic.Clear();
        mSkillCDDataDic.Clear();
        mCurUseMaxInstID = 0;
    }

    public void SendStartSkillInstCmd(SkillInstance cast)
    {
        var avatar = owner.GetInterface();
        var target = cast.PropSkillTargetPos;
        var cmd = new stAttackMagicClientCmd
        {
            dwUserTempID = owner.GetID(),
            wdMagicType = cast.PropSkillRecordID,

            // Signed values in unsigned fields: every map lies at negative z.
            xDes = (uint)cAvatarDef.ToWire(target.X),
            yDes = (uint)cAvatarDef.ToWire(target.Y),
            zDes = (uint)cAvatarDef.ToWire(target.Z),
            bySeq = cast.PropCurSkillInstID,
            byDirect = (ushort)avatar.GetDir(),
            paoDir = avatar.GetPaoTaiDir(),
            byAttackType = SkillAttackType,
        };
        cast.SetSendCmd(cmd);
        NetSys.Instance.SendCmd(cmd);
    }

    private SkillInstance? StartCast(uint skillID, Vector3 targetPos, uint targetID, bool isNfyToServer)
    {
        var skills = SkillSystem.Instance;
        if (skills.GetSkillRecordData(skillID) is not { } record) return null;
        if (skills.GetSkillCfgData(skillID) is not { } config) return null;

        var cast = skills.GetSkillInstFromPool();
        cast.InitSkillData(owner, _GetNewInstID(), config, record, isNfyToServer, targetPos, targetID);
        cast.StartSkill();
        _AddInst(cast);
        return cast;
    }

    private byte _GetNewInstID() => mCurUseMaxInstID = (byte)(mCurUseMaxInstID % byte.MaxValue + 1);

    private void _AddInst(SkillInstance cast)
    {
        if (!mAllSkillInstDic.TryAdd(cast.PropCurSkillInstID, cast)) LoggerHelper.Info("新增的技能实例ID已经存在！");
    }

    private void _RemoveInst(byte instID)
    {
        if (!mAllSkillInstDic.Remove(instID)) LoggerHelper.Info("待移除的技能实例不存在！");
    }

    private void PoolLandedCasts()
    {
        for (int i = 0; i < mNeedDelSkillInst.Count; i++)
        {
            if (mNeedDelSkillInst[i].HasProjectileInFlight()) continue;
            SkillSystem.Instance.PushSkillInstToPool(mNeedDelSkillInst[i]);
            mNeedDelSkillInst.RemoveAt(i--);
        }
    }
}

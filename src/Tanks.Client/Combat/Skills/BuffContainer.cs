/*
 * Keeps a unit's active buffs in a dictionary keyed by state id, one BuffData for each.
 * InitAllBuff reads the state bits of the unit's record, and later changes come in through
 * AddNewBuff and RemoveBuff. Both end in _HandleClientBuff, which sets off the cool-down reset,
 * movement lock, warning sound and hints. ClearAllBuffData bypasses those reactions and so has to
 * lift the movement lock itself.
 */
namespace Tanks.Client.Combat;

/// <summary>
/// A unit's buffs: the mirror of its state bits from 160 to 196, and of its death. Only the server ends a buff.
/// </summary>
public sealed class BuffContainer(gsNpc mOwner)
{
    /// <summary>
    /// Lies above LastBuff, so the range test in ReactToAdded keeps it out of the hints.
    /// </summary>
    public const uint cDeadBuffID = 9999;

    private const uint FirstBuff = (uint)CharacterState.USTATE_BAILIN1;
    private const uint LastBuff = (uint)CharacterState.USTATE_JIJING2;

    /// <summary>Later states become buffs only through their own set-state message.</summary>
    private const uint LastBuffOfRecord = (uint)CharacterState.USTATE_POWBROKEN;

    private const uint MovementLock = (uint)CharacterState.USTATE_CHASSISBROKEN;

    private readonly Dictionary<uint, BuffData> mAllBuffDic = [];

    /// <summary>Takes over the buffs that the unit's record arrived with.</summary>
    public void InitAllBuff()
    {
        byte[] states = mOwner.GetState();
        for (uint id = FirstBuff; id <= LastBuffOfRecord; id++)
        {
            // Eight states share a byte, lowest bit first: id 163 is bit 3 of byte 20.
            if ((states[id / 8] >> (int)(id % 8) & 1) != 0) AddNewBuff(id);
        }
    }

    public void AddNewBuff(uint buffID)
    {
        // A repeated add leaves the running buff and its effect as they are, and no reaction fires
        // twice.
        if (mAllBuffDic.ContainsKey(buffID))
        {
            LoggerHelper.Info("新加的buff已经存在，ID ：" + buffID);
            return;
        }

        var buff = new BuffData();
        buff.InitBuff(buffID, mOwner);
        // Must come before _HandleClientBuff, which looks the new buff up in the dictionary.
        mAllBuffDic.Add(buffID, buff);
        _HandleClientBuff(buffID, isadd: true);
    }

    public void RemoveBuff(uint buffID)
    {
        if (!mAllBuffDic.Remove(buffID, out var buff))
        {
            LoggerHelper.Info("待移除的buff不存在，ID ：" + buffID);
            return;
        }

        buff.EndBuff();
        _HandleClientBuff(buffID, isadd: false);
    }

    /// <summary>Drops every buff silently. The movement lock goes too, as no message will come to lift it.</summary>
    public void ClearAllBuffData()
    {
        // Has to be checked before the dictionary is emptied, or a held lock would go unnoticed.
        if (mOwner.IsMainRole() && mAllBuffDic.ContainsKey(MovementLock)) HandleControlSys.Instance.SetTankMoveEnable(true);
        foreach (var buff in mAllBuffDic.Values) buff.EndBuff();
        mAllBuffDic.Clear();
    }

    public bool HaveBuff(CharacterState state) => mAllBuffDic.ContainsKey((uint)state);

    /// <summary>The radar shows the unit to its enemies even out of sight.</summary>
    public bool IsHaveTrueSightDebuff() => HaveBuff(CharacterState.USTATE_JIJING1) || HaveBuff(CharacterState.USTATE_JIJING2);

    private static uint? WarningSoundOf(CharacterState state) => state switch
    {
        CharacterState.USTATE_GUNBROKEN => SoundIds.GunBroken,
        CharacterState.USTATE_ARMORBROKEN => SoundIds.ArmourBroken,
        CharacterState.USTATE_CHASSISBROKEN => SoundIds.ChassisBroken,
        CharacterState.USTATE_ENGINEBROKEN => SoundIds.EngineBroken,
        CharacterState.USTATE_POWBROKEN => SoundIds.AmmoRackBroken,
        _ => null,
    };

    private void _HandleClientBuff(uint buffid, bool isadd)
    {
        // A removed buff has already left the dictionary, so only its id is passed on. An added
        // buff without a table row stays listed for HaveBuff but sets off no reaction.
        if (!isadd) ReactToRemoved(buffid);
        else if (mAllBuffDic[buffid].GetBuffInfo() is { } record) ReactToAdded(record);
    }

    private void ReactToRemoved(uint buffid)
    {
        if (!mOwner.IsMainRole()) return;
        if (buffid == MovementLock) HandleControlSys.Instance.SetTankMoveEnable(true);
        UITankFightHintSystem.Instance.RemoveBuff(buffid);
    }

    private void ReactToAdded(BuffBase record)
    {
        // These two states make the guns ready again for whichever unit gets them; everything
        // after the main-role check concerns the local player alone.
        var state = (CharacterState)record.dwID;
        if (state is CharacterState.USTATE_QIANNENGBAOFA1 or CharacterState.USTATE_QIANNENGBAOFA2)
            mOwner.PropSkillContainer.ForceResetFireCD();

        if (!mOwner.IsMainRole()) return;
        if (WarningSoundOf(state) is { } sound) SoundSystem.Instance.PlayUISoundByTableID(sound);
        if (record.dwID == MovementLock) HandleControlSys.Instance.SetTankMoveEnable(false);
        // A buff whose row gives no duration gets no hint, though its sound and movement lock have
        // already been applied.
        if (record.dwID is >= FirstBuff and <= LastBuff && record.dwLastTime != 0)
        {
            UITankFightHintSystem.Instance.AddBuff(record);
            UITankStateSystem.Instance.ShowMemberSkillByBuff(record);
        }
    }
}

/*
 * Carries out the server's combat messages for an actor and turns them into effects, HP changes,
 * floating numbers and experience. HandleMagicCmd picks the handler by command type. A hit passes
 * from there to HandleHurtCommand on the actor that the command names as target, then through
 * _OnHurt and _OnHurtAddHint to _TakeDamage, which drains the bar and sets the HP. Shots only aim
 * the tank and start a skill; damage comes with the separate hit command.
 */
namespace Tanks.Client.World;

// Shots, hits and their results.
public partial class gsNpc
{
    /// <summary>
    /// Holds the gains whose source actor was found; a gain without one goes straight to AddExp.
    /// </summary>
    private readonly List<stObtainExp> m_listExpCmd = [];

    /// <summary>
    /// Drops the waiting gains without crediting them.
    /// </summary>
    private protected void ClearObtainedExp() => m_listExpCmd.Clear();

    /// <summary>
    /// Returns true for every command, even one that matches no case.
    /// </summary>
    public virtual bool HandleMagicCmd(stNullClientCmd cmd)
    {
        switch (cmd)
        {
            case stAttackMagicClientCmd attack:
                _OnAttackEcho(attack);
                break;
            // An unsuccessful hit fails this guard, so it plays no effect and hurts nobody.
            case stRTMagicClientCmd hit when _IsHit(hit):
                _PlayRTMagicEffect(hit);
                // The target is looked up by the command's id, so it need not be this actor. If no
                // character has that id, only the effect is seen.
                Scene.FindCharacterByID(hit.dwUserTempID)?.HandleHurtCommand(hit);
                break;
            case stObtainExpClientCmd gain when this is gsMainCharacter player:
                _OnObtainExp(player, gain);
                break;
            case stNpcDeathClientCmd:
                m_bDied = true;
                m_eDiePhrase = enumDiePhrase.eDiePhraseNone;
                break;
            case stLevelUpClientCmd:
                LevelUp();
                break;
            case stObjectHpMpPopClientCmd pop when (enumPopEffect)pop.type == enumPopEffect.POP_HP:
                // On an actor other than the main role a loss floats nothing here, because
                // AddHpMpPopMsgNew without a hit drops changes of zero or less.
                if (IsMainRole()) UITankFightUnderAttackSystem.Instance.DealMainCharFloatHp(pop.vChange);
                else AddHpMpPopMsgNew(pop.vChange, null);
                // Sets the absolute curHp from the server instead of adding vChange, so an earlier
                // difference does not build up.
                SetHP(pop.gsKey, pop.curHp, false);
                break;
            case stRTMagicPosClientCmd position:
                _OnMagicPos(position);
                break;
            case stMagicStartClientCmd start:
                _OnMagicStart(start);
                break;
        }
        return true;
    }

    /// <summary>Applies a hit on this actor; true when it did damage.</summary>
    public bool HandleHurtCommand(stRTMagicClientCmd hit)
    {
        // Damage of 250 against a maximum of 1000 stores 0.25. The check on the maximum avoids a
        // division by zero, and a hit without damage keeps the former value.
        if (m_ulMaxHP != 0 && hit.sdwHP > 0) m_fLastHurtPercent = (float)hit.sdwHP / m_ulMaxHP;
        _OnHurt(hit);
        return _IsValidHurt(hit);
    }

    /// <summary>Floats an HP change over the name board. Without a hit, only a gain is shown.</summary>
    public void AddHpMpPopMsgNew(int change, stRTMagicClientCmd? hit)
    {
        if (hit is not null) Boards.PopBattleMsg(m_dwID, _GetPopType(hit), change, hit.dwUserTempID);
        else if (change > 0) Boards.PopBattleMsg(m_dwID, PopHeadMsgType.MsgType_AddHp, change, 0);
    }

    public void AddHpMpPopMsg(enumPopEffect type, int change, eLuckType luck) { }

    /// <summary>
    /// Only the main character has a level display to refresh, yet the result is true for other
    /// actors too.
    /// </summary>
    public bool LevelUp()
    {
        (this as gsMainCharacter)?.UpdateLevelShow();
        return true;
    }

    private static bool _IsHit(stRTMagicClientCmd result) => result.byRetcode == (byte)RTMAGICENUM.RTMAGIC_SUCCESS;

    private static bool _IsValidHurt(stRTMagicClientCmd hit) => _IsHit(hit) && hit.sdwHP > 0;

    /// <summary>
    /// The first match wins: ignored damage, then isTiaoDan, then isChuanJia. The attack part
    /// counts only when isChuanJia is 1, so a front hit with isChuanJia 0 gives MsgType_SubHp, as
    /// does a part that the switch does not list.
    /// </summary>
    private static PopHeadMsgType _GetPopType(stRTMagicClientCmd hit)
    {
        if (hit.byLuck == (byte)eLuckType.eLuck_ignoredam) return PopHeadMsgType.MsgType_MianYi;
        if (hit.isTiaoDan == 1) return PopHeadMsgType.MsgType_TiaoDan;
        if (hit.isChuanJia != 1) return PopHeadMsgType.MsgType_SubHp;
        return (eAttackPart)hit.attackPart switch
        {
            eAttackPart.eAttackPart_armor_front => PopHeadMsgType.MsgType_ChuanQianJia,
            eAttackPart.eAttackPart_armor_lf => PopHeadMsgType.MsgType_ChuanCeJia,
            eAttackPart.eAttackPart_armor_back => PopHeadMsgType.MsgType_ChuanHouJia,
            _ => PopHeadMsgType.MsgType_SubHp,
        };
    }

    private static void _PlayRTMagicEffect(stRTMagicClientCmd hit)
    {
        // The sign of zDes is flipped because the map plane runs along negative world z.
        var point = new Vector3(hit.xDes, hit.yDes, -(float)hit.zDes) * cAvatarDef.S2CFloatTrans;
        EffectSystem.Instance.CreateNewEffect(EffectIds.TankHit, point, null);
    }

    private void _OnAttackEcho(stAttackMagicClientCmd attack)
    {
        // Counted before the early return, so that echoes of our own shots are included.
        m_nRecieveAttack++;
        // Our own shots were shown when they were fired.
        if (IsMainRole()) return;

        _AimAt(attack.byDirect, attack.paoDir);
        var target = new Vector3((int)attack.xDes, (int)attack.yDes, (int)attack.zDes) * cAvatarDef.S2CFloatTrans;
        mSkillContainer.UseSkillResponse(attack.wdMagicType, target, attack.dwDefenceTempID);
    }

    /// <summary>The server asks this client to fire for a computer-driven tank.</summary>
    private void _OnMagicStart(stMagicStartClientCmd start)
    {
        // The order is dropped when this actor is dead, or when the caster or the target cannot be
        // found.
        if (IsDie()) return;
        if (Scene.FindCharacterByID(start.dwTempID) is not { } caster) return;
        if (Scene.FindCharacterByID(start.attUser) is not { } target) return;

        var point = m_pCharacter.GetTargetPoint(target.GetInterface(), target.GetInterface().GetAvatarPos());
        _AimAt(start.direct, start.paoDir);
        caster.PropSkillContainer.SetAIUseSkillData(start.skill, point, start.attUser);
    }

    /// <summary>
    /// Both directions take effect at once, unlike in _OnLoopMove, which sets directions to turn
    /// towards.
    /// </summary>
    private void _AimAt(ushort hullDir, uint turretDir)
    {
        m_pCharacter.SetAvatarDirImm(hullDir);
        m_pCharacter.SetPaoGuanHorDirImm((int)turretDir);
    }

    private void _OnHurt(stRTMagicClientCmd hit)
    {
        // HandleHurtCommand is public, so the result code is checked here too, for callers that do
        // not come through HandleMagicCmd.
        if (_IsHit(hit)) _OnHurtAddHint(hit);
    }

    private void _OnHurtAddHint(stRTMagicClientCmd hit)
    {
        // The attacker may be a character or an NPC. If neither lookup finds it, a warning is
        // logged and the damage still applies.
        var attacker = Scene.FindCharacterByID(hit.dwSrcTempID) ?? Scene.FindNpcByID(hit.dwSrcTempID);
        if (attacker is null) LoggerHelper.Warning($"Actor {m_dwID} was hit by the unknown actor {hit.dwSrcTempID}");
        else attacker.m_DecHpEffect.KeepShown();

        // The victim's HP bar is brought up only when the main character did the hitting.
        _TakeDamage(hit, showHp: attacker is gsMainCharacter);

        if (this is gsMainCharacter player)
        {
            player.AddAttacker(hit.dwSrcTempID);
            // The number shown is sdwFinalDam, negated to read as a loss, while the bar and the HP
            // work from sdwHP and dwHP.
            AddHpMpPopMsgNew(-hit.sdwFinalDam, hit);
            if (attacker is gsCharacter character) UITankFightUnderAttackSystem.Instance.SetAttackInfo(character);
            UITankFightUnderAttackSystem.Instance.DealMainCharFloatHp(-hit.sdwFinalDam);
        }
        else if (Scene.IsMainRole(hit.bySrc, hit.dwSrcTempID))
        {
            // Hits between two other actors float no number; only those that the main role deals
            // or takes do.
            AddHpMpPopMsgNew(-hit.sdwFinalDam, hit);
        }
    }

    private void _TakeDamage(stRTMagicClientCmd hit, bool showHp)
    {
        if (hit.sdwHP > 0)
        {
            // Another message may have lowered the HP first; the bar still drains from where the hit found it.
            uint before = Math.Max((uint)m_ulHP, (uint)hit.dwHP + (uint)hit.sdwHP);
            // With m_ulHP at 700, dwHP at 600 and sdwHP at 200, the drain runs from 800 to 600.
            m_DecHpEffect.DecHp(before, (uint)hit.dwHP, showHp);
            // A late message must not raise the HP again: with m_ulHP already at 550, a dwHP of
            // 600 moves the bar but leaves the HP alone.
            if (hit.dwHP >= m_ulHP) return;
        }
        // A hit with sdwHP of zero or less skips the check above, so its dwHP is applied even when
        // it is higher than the current HP.
        SetHP(hit.gsKey, hit.dwHP, showHp);
    }

    private void _OnObtainExp(gsMainCharacter player, stObtainExpClientCmd gain)
    {
        var sourceType = (enumMapDataType)gain.byType;
        var source = sourceType switch
        {
            enumMapDataType.MAPDATATYPE_NPC => Scene.FindNpcByID(gain.dwTempID),
            enumMapDataType.MAPDATATYPE_USER => Scene.FindCharacterByID(gain.dwTempID),
            _ => null,
        };
        // Source types other than NPC and user also end up here, and their gain is credited at
        // once.
        if (source is null)
        {
            player.AddExp(gain.dwUserExp, gain.nextExp, 0, 0);
            return;
        }

        // The gain is only queued, stamped with the engine time; the player's experience does not
        // change here.
        m_listExpCmd.Add(new stObtainExp
        {
            dwSrcID = gain.dwTempID,
            eSrcType = sourceType,
            dwExp = gain.dwExp,
            dwAbsExp = gain.dwUserExp,
            wWorldLevel = gain.worldLevel,
            wWorldExp = gain.dwWorldExp,
            dwTime = Now,
        });
    }
}

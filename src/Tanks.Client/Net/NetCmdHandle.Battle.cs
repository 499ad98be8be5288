/*
 * Routes battle messages to the actors, the player and the fight screens. Each Parse method takes
 * a message number and the raw bytes; the number picks the type that Read decodes and the receiver
 * that gets the result. Messages about a single actor mostly end in Push, which looks it up by
 * temp id and an NPC flag, so much of the work here is deriving that flag from fields that differ
 * between messages. ParseMagicMessage handles what concerns the player and the screens and leaves
 * the rest to PushMagicToActor. A number without a case is ignored without a log entry.
 */
namespace Tanks.Client.Net;

// Moves, shots, deaths and respawns.
public static partial class NetCmdHandle
{
    private static void ParseMoveMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case USERMOVE_MOVE_CLIENT:
                var move = Read<stUserMoveMoveClientCmd>(msg);
                Push(move, move.dwUserTempID, isNpc: false);
                break;
            case USER_CHANGE_DIR_CLIENT:
                TurnTurret(Read<stUserChangeDirClientCmd>(msg));
                break;
            case COLLIDE_MOVE_CLIENT:
                var push = Read<stCollideMoveClientCmd>(msg);
                // Nothing is pushed when dwMoveTempID is the player's own id. Otherwise the
                // message goes to the actor in dwUserTempID, which is not the id that was tested.
                if (push.dwMoveTempID != Player.GetID()) Push(push, push.dwUserTempID, isNpc: false);
                break;
            case USER_CHANGE_CAMERA_CLIENT:
                // The cast covers the whole product, so the fraction is cut off after the scaling
                // and not before it.
                int degrees = (int)(Read<stUserChangeCameraClientCmd>(msg).byDirect * cAvatarDef.S2CFloatTrans);
                CameraSys.Instance.SetCamHorizontalAngle(degrees, true);
                Player.ImmHideAllEnemy();
                break;
            case NPCMOVE_MOVE_CLIENT:
                var npcMove = Read<stNpcMoveMoveClientCmd>(msg);
                Push(npcMove, npcMove.dwNpcTempID, isNpc: true);
                break;
            case USERVIEW_MOVE_CLIENT:
                var view = Read<stUserViewMoveClientCmd>(msg);
                if (Scene.FindCharacterByID(view.mUserId) is not { } viewer) break;
                viewer.ChangeSelfView(view);
                // Only a friend's view feeds the player's sight data. The player's own view and an
                // enemy's stop at ChangeSelfView.
                if (!viewer.IsMainRole() && !Player.IsSelfEnemy(viewer)) Player.ModifySightDataByFriend(viewer, view);
                break;
        }
    }

    private static void ParseReliveMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case MAINUSERRELIVE_RELIVE_CLIENT:
                var relive = Read<stMainUserReliveReliveClientCmd>(msg);
                Scene.FindCharacterByID(relive.dwUserTempID)?.Relive(relive);
                break;
            case OK_RELIVE_CLIENT:
                var offer = Read<stOKReliveClientCmd>(msg);
                UITankFightResurgenceSystem.Instance.ReceiveDie(offer);
                TopBar.DealPlayerDieTime(offer);
                break;
        }
    }

    private static void ParseMagicMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case MAGIC_USERCMD_CLIENT:
                OnAttack(Read<stAttackMagicClientCmd>(msg));
                break;
            case LEVELUP_USERCMD_CLIENT:
                var levelUp = Read<stLevelUpClientCmd>(msg);
                // The player's own level is updated before the actor sees the message. The push
                // follows for any character, the player included.
                if (IsPlayer(levelUp.dwUserTempID)) Player.UpLevel(levelUp.level, levelUp.oldlevel);
                Push(levelUp, levelUp.dwUserTempID, isNpc: false);
                break;
            case OBTAINEXP_USERCMD_CLIENT:
                var exp = Read<stObtainExpClientCmd>(msg);
                Player.AddExp(exp.dwUserExp, exp.nextExp, exp.worldLevel, exp.dwWorldExp);
                break;
            case EXPLOIT_USERCMD_CLIENT:
                var exploit = Read<stExploitClientCmd>(msg);
                // A gain of 0 skips the call, so the total is not taken over either: dwExploit 0
                // with dwUserExploit 500 changes nothing.
                if (exploit.dwExploit != 0) Player.AddExploit(exploit.dwExploit, exploit.dwUserExploit);
                break;
            case BUY_TILI_CLIENT:
                CountPurchase(Read<stBuyTiliClientCmd>(msg));
                break;
            case USER_KILLCOUNT:
                OnKill(Read<stBattleUserKillCountClient>(msg));
                break;
            case FIGHT_ATTR_CLIENT:
                Player.ChangeTankAttr(Read<stFightAttrClient>(msg));
                break;
            default:
                PushMagicToActor(param, msg);
                break;
        }
    }

    /// <summary>
    /// In bySrc, byType and byTarget a 0 marks an NPC: byTarget 0 with id 7 looks for NPC 7,
    /// byTarget 1 for character 7. The boss, NPC death and chassis messages pass a fixed flag
    /// instead.
    /// </summary>
    private static void PushMagicToActor(byte param, byte[] msg)
    {
        switch (param)
        {
            case MAGIC_BOSS_USERCMD_CLIENT:
                var boss = Read<stMagicBossClientCmd>(msg);
                Push(boss, boss.mBossTempID, isNpc: true);
                break;
            case RTMAGIC_USERCMD_CLIENT:
                var result = Read<stRTMagicClientCmd>(msg);
                Push(result, result.dwSrcTempID, isNpc: result.bySrc == 0);
                break;
            case BACKOFF_USERCMD_CLIENT:
                var backOff = Read<stBackOffMagicClientCmd>(msg);
                Push(backOff, backOff.dwTempID, isNpc: backOff.byType == 0);
                break;
            case NPCDEATH_USERCMD_CLIENT:
                var death = Read<stNpcDeathClientCmd>(msg);
                Push(death, death.dwNpcTempID, isNpc: true);
                break;
            case OBJECT_HPMP_POP_CLIENT:
                var pop = Read<stObjectHpMpPopClientCmd>(msg);
                Push(pop, pop.dwUserTempID, isNpc: pop.byTarget == 0);
                break;
            case RTMAGIC_POS_CLIENT:
                var position = Read<stRTMagicPosClientCmd>(msg);
                Push(position, position.pos.dwTempID, isNpc: position.byTarget == 0);
                break;
            case MAGIC_START_USERCMD_CLIENT:
                // Here, unlike in the other messages, it is 1 that means an NPC.
                var start = Read<stMagicStartClientCmd>(msg);
                Push(start, start.dwTempID, isNpc: start.type == 1);
                break;
            case FIGHT_TANK_CHASSISHP:
                var chassis = Read<stFightTankChassisHPClient>(msg);
                Push(chassis, chassis.userTempId, isNpc: false);
                break;
        }
    }

    /// <summary>Hands a message to an actor. One for an actor that we do not know is dropped.</summary>
    private static void Push(stNullClientCmd cmd, uint actorID, bool isNpc)
    {
        // InvalidID names no actor, so the lookup is skipped. The flag is part of the lookup, so a
        // caller has to derive it from the same message as the id.
        if (actorID != gsObject.InvalidID) Scene.FindNpcAndCharacter(actorID, isNpc)?.PushCommand(cmd);
    }

    /// <summary>
    /// Compares the object that the scene holds under this id, not the id itself. An id that is not
    /// in the scene yields null, which does not match a player that is set.
    /// </summary>
    private static bool IsPlayer(uint characterID) => Scene.FindCharacterByID(characterID) == Player;

    private static void TurnTurret(stUserChangeDirClientCmd cmd)
    {
        // Any type other than 0 means an NPC here, the reverse of byType in the back-off message:
        // type 1 with id 7 is NPC 7.
        if (Scene.FindNpcAndCharacter(cmd.dwUserTempID, isNpc: cmd.type != 0) is not { } actor) return;

        var avatar = actor.GetInterface();
        // The branches differ only in the setter that takes gunDirect; turrentDirect is applied
        // the same way for both kinds of actor.
        if (actor.IsAI()) avatar.SetPaoGuanHorDirImm((int)cmd.gunDirect);
        else avatar.SetPaoGunHorDesDir((int)cmd.gunDirect);
        avatar.SetPaoGunVerDesDir(cmd.turrentDirect);
    }

    private static void OnAttack(stAttackMagicClientCmd cmd)
    {
        // The player's own attack also reports its skill to the skill container, so that cooldown
        // follows the server's message.
        if (IsPlayer(cmd.dwUserTempID)) Player.PropSkillContainer.SkillCDFromServer(cmd.wdMagicType);
        var type = (ATTACKTYPE)cmd.byAttackType;
        // In these three types the attacker is an NPC. Any other value, even one that the enum
        // does not define, is looked up as a character.
        bool byNpc = type is ATTACKTYPE.ATTACKTYPE_N2U or ATTACKTYPE.ATTACKTYPE_N2N or ATTACKTYPE.ATTACKTYPE_N2P;
        Push(cmd, cmd.dwUserTempID, byNpc);
    }

    private static void OnKill(stBattleUserKillCountClient cmd)
    {
        UITankFightHintSystem.Instance.DealKillInfoCmd(cmd);
        // The hint above is shown whoever made the kill; the state screen and the sound are for
        // the player's own kills.
        if (!IsPlayer(cmd.attTempID)) return;
        UITankStateSystem.Instance.DealKillInfoCmd(cmd);
        CUtilityLogic.PlayRandomSound(SoundIds.KillFirst, SoundIds.KillLast);
    }

    /// <summary>
    /// Stores a counter that the server sends. tiliTime carries the value whatever the type is, and
    /// it replaces the old one instead of being added: type eVipPower_money with tiliTime 3 sets
    /// shellNum to 3. The enum names do not match the fields they fill, so go by the pairs below.
    /// Other types change nothing.
    /// </summary>
    private static void CountPurchase(stBuyTiliClientCmd cmd)
    {
        var data = Player.GetMainData();
        switch ((eVipPower)cmd.type)
        {
            case eVipPower.eVipPower_tilinum: data.tiliTime = cmd.tiliTime; break;
            case eVipPower.eVipPower_money: data.shellNum = cmd.tiliTime; break;
            case eVipPower.eVipPower_goldmine: data.goldMineTime = cmd.tiliTime; break;
            case eVipPower.eVipPower_skillpoint: data.repairboxNum = cmd.tiliTime; break;
            case eVipPower.eVipPower_zuanshiReset: Player.SetDiamondTowerResetTime(cmd.tiliTime); break;
            case eVipPower.eSetUserData_refreshtask: Player.SetRefashTaskNum(cmd.tiliTime); break;
        }
    }
}

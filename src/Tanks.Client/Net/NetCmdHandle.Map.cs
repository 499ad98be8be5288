/*
 * Keeps the scene in step with the server: who is on the map, where they stand, and how the battle
 * goes. ParseMapScreenMessage handles arrivals and removals itself and offers the rest to
 * ParseActorChange and ParseBattlefieldMessage. An arrival is first added to the scene, then
 * compared with the position in the message; an actor already there is usually just turned, and
 * one elsewhere is moved through CorrectPosition. Characters are handled as gsNpc too, so the
 * position helpers serve both kinds. The gsKey of a message is passed on to the scene as its
 * sequence.
 */
namespace Tanks.Client.Net;

// Who enters and leaves the map, and the state of the battle on it.
public static partial class NetCmdHandle
{
    /// <summary>
    /// Looked up on each use, so no reference to an earlier instance is held.
    /// </summary>
    private static UIHeadNoticeSystem TopBar => UIHeadNoticeSystem.Instance;

    private static void ParseMapScreenMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case ADDUSER_AND_POS_MAPSCREEN_STATE_MOBILE_CLIENT:
                AddCharacter(Read<stAddUserAndPosMapScreenStateMobileClientCmd>(msg));
                break;
            case ADDMAPNPC_AND_POS_MAPSCREEN_STATE_CLIENT:
                var npc = Read<stAddMapNpcAndPosMapScreenStateClientCmd>(msg);
                AddNpc(npc.gsKey, npc.data);
                break;
            case ADDMAPNPCPET_MAPSCREEN_CLIENT:
                // This message brings the NPC together with its pet data, so the NPC is added
                // first. The next case carries pet data alone and needs an NPC that the scene
                // already knows.
                AddPet(Read<stAddMapNpcPetMapScreenClientCmd>(msg));
                break;
            case ADDMAPPET_MAPSCREEN_CLIENT:
                var pet = Read<stAddMapPetMapScreenClientCmd>(msg).pet;
                if (Scene.FindNpcByID(pet.tempID) is { } known) MakePet(known, pet);
                break;
            case MAPDATA_MAPSCREEN_MOBILE_CLIENT:
                ParseMapDataMessage(Read<stMapDataMapScreenMobileClientCmd>(msg));
                break;
            case REMOVEUSER_MAPSCREEN_CLIENT:
                Scene.RemoveCharacter(Read<stRemoveUserMapScreenClientCmd>(msg));
                break;
            case REMOVEMAPNPC_MAPSCREEN_CLIENT:
                Scene.RemoveNpc(Read<stRemoveMapNpcMapScreenClientCmd>(msg));
                break;
            case BATCHREMOVEUSER_MAPSCREEN_CLIENT:
                var characters = Read<stBatchRemoveUserMapScreenClientCmd>(msg);
                // A batch is replayed as single removals, so both ways of leaving share one path
                // in the scene. Only the id is filled in; the other fields keep their defaults.
                foreach (uint id in characters.id) Scene.RemoveCharacter(new() { dwUserTempID = id });
                break;
            case BATCHREMOVENPC_MAPSCREEN_CLIENT:
                var npcs = Read<stBatchRemoveNpcMapScreenClientCmd>(msg);
                // Despite its name, dwMapNpcDataPosition holds the NPC's id, as it also does in
                // the health message.
                foreach (uint id in npcs.id) Scene.RemoveNpc(new() { dwMapNpcDataPosition = id });
                break;
            default:
                // Both methods are called for a number without a case above, and each ignores the
                // numbers that it does not know.
                ParseActorChange(param, msg);
                ParseBattlefieldMessage(param, msg);
                break;
        }
    }

    private static void ParseActorChange(byte param, byte[] msg)
    {
        switch (param)
        {
            case SET_USER_CONTROLAI_CLIENT:
                Scene.ChangeAllCharacterSightCtrl(Read<stSetUserControlAIClientCmd>(msg));
                break;
            case CHANGEUSER_MAPSCREEN_CLIENT:
                var ids = Read<stChangeUserMapScreenClientCmd>(msg);
                Scene.ChangeCharacterID(ids.oldUserTempID, ids.newUserTempID);
                break;
            case NPCHP_MAPSCREEN_CLIENT:
                var health = Read<stNPCHPMapScreenUserCmd>(msg);
                Push(health, health.dwMapNpcDataPosition, isNpc: true);
                break;
            case SETSTATE_MAPSCREEN_CLIENT:
                var set = Read<stSetStateMapScreenClientCmd>(msg);
                // Only MAPDATATYPE_USER means a character; any other type is looked up as an NPC.
                // Clearing a state uses the same rule, so a state is cleared on the actor it was
                // set on.
                Push(set, set.dwTempID, isNpc: set.type != (byte)enumMapDataType.MAPDATATYPE_USER);
                break;
            case CLEARSTATE_MAPSCREEN_CLIENT:
                var clear = Read<stClearStateMapScreenClientCmd>(msg);
                Push(clear, clear.dwTempID, isNpc: clear.type != (byte)enumMapDataType.MAPDATATYPE_USER);
                break;
            case CHANGE_MAP_USER_POS_MAPSCREEN_CLIENT:
                var values = Read<stChangeMapUserPosMapScreenClientCmd>(msg);
                // Values for a character that is not in the scene are dropped. gsKey goes along
                // with the two health values but not with the speed.
                if (Scene.FindCharacterByID(values.tempid) is not { } character) break;
                character.SetHP(values.gsKey, values.hp, false);
                character.SetMaxHP(values.gsKey, values.maxhp);
                character.SetMoveSpeed(values.movespeed);
                break;
        }
    }

    private static void ParseBattlefieldMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case USER_TANKTEAMINFO_CLIENT:
                TopBar.DealTankTeamCmd(Read<stUserTankTeamInfoClientCmd>(msg));
                break;
            case USER_LOADFINISH_CLIENT:
                TopBar.DealPlayerLoadFinishCmd(Read<stUserLoadFinishClientCmd>(msg));
                break;
            case TANK_HOLDFLAG_CLIENT:
                TopBar.DealFlagPercentCmd(Read<stTankHoldFlagClientCmd>(msg));
                break;
            case TANK_WINCAMP_CLIENT:
                Read<stTankWinCampClientCmd>(msg);
                // The fight screens are hidden whichever camp has won.
                UIManagerSystem.Instance.SetAllFightUIVisible(false);
                break;
            case TANK_MAPZONE_CLIENT:
                Scene.DealMapZoneCmd(Read<stTankMapZoneClientCmd>(msg));
                break;
            case TANK_MAPBREAKOBJECT_CLIENT:
                SceneObjSys.Instance.SetBreakObjItem(Read<stTankMapBreak>(msg));
                break;
            case TANK_MAPBREAKLIST_CLIENT:
                SceneObjSys.Instance.SetBreakObjList(Read<stTankMapBreakListClientCmd>(msg));
                break;
            case TANK_MAPFIGHTINFO_CLIENT:
                TopBar.DealSceneFightInfoCmd(Read<stTankMapFightInfoClientCmd>(msg));
                break;
            case USER_TANKUPDATEUSERFIGHT_CLIENT:
                var score = Read<stUserTankUpdateUserFightClientCmd>(msg);
                // One message feeds two screens: the top bar and the state screen.
                TopBar.DealSelfKillInfoCmd(score);
                UITankStateSystem.Instance.DealHelpInfoCmd(score);
                break;
            case TANK_MAP_QUERY_FIGHT_DETAIL_CLIENT:
                UIReportMsgSystem.Instance.DealFightReportMsgCmd(Read<stTankMapQueryFightDetailClientCmd>(msg));
                break;
            case TANK_MAP_REVENGE_TEMPID_CLIENT:
                Player.SetCurRevengeInfo(Read<stTankMapRevengeTempIDClientCmd>(msg).tempId);
                break;
        }
    }

    /// <summary>
    /// Fills the scene from one bulk message. A list that is null counts as empty. Pet data is
    /// attached only to NPCs that the scene already holds.
    /// </summary>
    private static void ParseMapDataMessage(stMapDataMapScreenMobileClientCmd cmd)
    {
        // At most one of the lists is filled.
        foreach (var data in cmd.mnd ?? []) AddNpc(cmd.gsKey, data);
        foreach (var pet in cmd.mpd ?? []) Scene.FindNpcByID(pet.tempID)?.AddPetData(pet);
        foreach (var data in cmd.mud ?? [])
        {
            // The scene may decline a character and return null; the loop then goes on with the
            // next entry.
            if (Scene.AddCharacter(cmd.gsKey, data) is not { } character) continue;
            // An actor in place only needs its directions. One elsewhere gets byDir within the
            // correction, so it is not turned separately.
            if (StandsAt(character, data.x, data.y)) Face(character, data);
            else CorrectPosition(character, data.x, data.y, data.byDir);
        }
    }

    private static void AddCharacter(stAddUserAndPosMapScreenStateMobileClientCmd cmd)
    {
        // The tutorial brings its own tanks.
        var data = cmd.data;
        // The tutorial test comes first, so that nothing is added to the scene there.
        if (NewGuideSystem.Instance.PropIsInGuideScene || Scene.AddCharacter(cmd.gsKey, data) is not { } character) return;

        // A force type always leads to a correction, even on the spot. Without one, forceMove must
        // be set and the position must differ: forceMove 1 at the right place only turns the
        // character, and forceMove 0 leaves it where it stands, even if the message names another
        // place.
        if (cmd.byForceType != 0 || (cmd.forceMove != 0 && !StandsAt(character, data.x, data.y)))
        {
            CorrectPosition(character, data.x, data.y, data.byDir, cmd.byForceType, cmd.wdForceID);
            return;
        }
        character.GetInterface().ForceRotation();
        Face(character, data);
    }

    /// <summary>
    /// Unlike AddCharacter, the scene's AddNpc is expected to return an actor every time; the
    /// result is used without a test.
    /// </summary>
    private static void AddNpc(uint sequence, stMapNpcDataPos data)
    {
        var npc = Scene.AddNpc(sequence, data, false);
        if (StandsAt(npc, data.x, data.y)) npc.TurnTo(data.byDir);
        else CorrectPosition(npc, data.x, data.y, data.byDir);
    }

    private static void AddPet(stAddMapNpcPetMapScreenClientCmd cmd)
    {
        var data = cmd.data;
        var npc = Scene.AddNpc(cmd.gsKey, data, false);
        // The pet data is attached before any correction is pushed, so the NPC is already a pet
        // when it moves.
        MakePet(npc, cmd.pet);
        if (!StandsAt(npc, data.x, data.y)) CorrectPosition(npc, data.x, data.y, data.byDir);
    }

    private static void MakePet(gsNpc npc, stMapPetData pet)
    {
        // The player remembers a guard only if it is its own: the master must be the player and
        // the type must be the guard type. Another player's guard just gets its pet data.
        // ParsePetMessage sets the id back to 0.
        if (pet.masterID == Player.GetID() && pet.pet_type == (byte)petType.PET_TYPE_GUARDNPC) Player.SetDartCarId(npc.GetID());
        npc.AddPetData(pet);
    }

    /// <summary>
    /// Both coordinates must match on the grid: for an actor at (10, 12), a message with (10, 13)
    /// counts as elsewhere.
    /// </summary>
    private static bool StandsAt(gsNpc actor, uint x, uint y) => actor.GetGridPos() == new Vector2(x, y);

    /// <summary>
    /// Sets the direction of the body from byDir and that of the turret from gunDirect. Only
    /// character data carries both, so NPCs are turned with TurnTo alone.
    /// </summary>
    private static void Face(gsNpc character, stMapUserMobileDataPos data)
    {
        character.TurnTo(data.byDir);
        character.InitPaoTaiHorDir((int)data.gunDirect);
    }

    /// <summary>
    /// Builds the same message that the server sends for a forced position, so the actor handles
    /// both in one way. It is pushed straight to the actor, which is already known, and pos carries
    /// no id; sending it through Push would need one. Callers without a force keep the defaults, 0
    /// and NoForceID.
    /// </summary>
    private static void CorrectPosition(
        gsNpc actor, uint x, uint y, ushort dir, byte forceType = 0, ushort forceID = gsNpc.NoForceID) =>
        actor.PushCommand(new stRTMagicPosClientCmd
        {
            byTarget = (byte)(actor.IsNpc() ? enumMapDataType.MAPDATATYPE_NPC : enumMapDataType.MAPDATATYPE_USER),
            byForceType = forceType,
            wdForceID = forceID,
            pos = { x = x, y = y, byDir = dir },
        });
}

/*
 * Defines the messages that keep a client's picture of the map and its battle in step with the
 * server, and the records that they embed. Each message passes its parameter byte to
 * stMapScreenClientCmd, which adds the map command, and hands its body fields by ref to a
 * FieldCodec, so one method both reads and writes. Overriding Fields covers both directions,
 * FromServer or ToServer just one. The NPC and tank records grow by inheritance, from identity to
 * state set to place, with the base's fields first. Object ids link the messages: an actor is
 * added under one, and later changes and its removal name it again.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>
/// Command 5: who and what enters and leaves the map around the player, and the state of a battle. Positions are in movement
/// grids of 0.01 world units.
/// </summary>
public static class MapScreenClientCmd
{
    /// <summary>
    /// These numbers identify the messages, so both ends must use the same ones. They leave gaps,
    /// such as 16 to 19, and each belongs to one message class here. A duplicate would compile, but
    /// command and parameter could no longer tell the two messages apart.
    /// </summary>
    public const byte SET_USER_CONTROLAI_CLIENT = 7;
    public const byte USERVIEW_CHANGE_MAPSCREEN_CLIENT = 8;
    public const byte CHANGEUSER_MAPSCREEN_CLIENT = 9;
    public const byte USERVISION_MAPSCREEN_CLIENT = 10;
    public const byte REMOVEUSER_MAPSCREEN_CLIENT = 11;
    public const byte REQUESTUSERDATA_MAPSCREEN_CLIENT = 12;
    public const byte RIDE_MAPSCREEN_CLIENT = 13;
    public const byte REFRESHSTATE_MAPSCREEN_CLIENT = 14;
    public const byte SIMPLE_USER_DATA_CLIENT = 15;
    public const byte ADDMAPOBJECT_MAPSCREEN_CLIENT = 20;
    public const byte REMOVEMAPOBJECT_MAPSCREEN_CLIENT = 21;
    public const byte SWITCH_BACKGROUND_CLIENT = 22;
    public const byte ADDMAPBUILDING_MAPSCREEN_CLIENT = 30;
    public const byte REMOVEMAPBUILDING_MAPSCREEN_CLIENT = 31;
    public const byte REMOVEMAPNPC_MAPSCREEN_CLIENT = 51;
    public const byte REQUESTMAPNPCDATA_MAPSCREEN_USERCMD_PARA = 52;
    public const byte NPCHP_MAPSCREEN_CLIENT = 53;
    public const byte ALL_MAPSCREEN_CLIENT = 54;
    public const byte SELECTED_HPMP_PROPERTY_CLIENT = 56;
    public const byte MAPDATA_MAPSCREEN_MOBILE_CLIENT = 57;
    public const byte CLEAR_OBJECTOWNER_MAPSCREEN_CLIENT = 58;
    public const byte BATCHREMOVE_SCENEOBJ_MAPSCREEN_CLIENT = 60;
    public const byte BATCHREMOVENPC_MAPSCREEN_CLIENT = 61;
    public const byte BATCHREMOVEUSER_MAPSCREEN_CLIENT = 62;
    public const byte SETSTATE_MAPSCREEN_CLIENT = 63;
    public const byte CLEARSTATE_MAPSCREEN_CLIENT = 64;
    public const byte ADDMAPNPCPET_MAPSCREEN_CLIENT = 65;
    public const byte ADDMAPPET_MAPSCREEN_CLIENT = 66;
    public const byte GOODNESS_MAPSCREEN_CLIENT = 67;
    public const byte ADDUSER_AND_POS_MAPSCREEN_STATE_MOBILE_CLIENT = 68;
    public const byte CHANGE_MAP_USER_POS_MAPSCREEN_CLIENT = 69;
    public const byte ADDMAPNPC_AND_POS_MAPSCREEN_STATE_CLIENT = 71;
    public const byte LIAN_ZHAN_CLIENT = 72;
    public const byte FORCE_GUIDE_CLIENT = 73;
    public const byte GUO_ZHAN_INFO_CLIENT = 74;
    public const byte REQ_PROGRESS_BAR_CLIENT = 75;
    public const byte RET_PROGRESS_BAR_CLIENT = 76;
    public const byte USER_GOTO_POS_CLIENT = 77;
    public const byte UNION_NPC_LEVEL_CLIENT = 78;
    public const byte USER_TANKTEAMINFO_CLIENT = 79;
    public const byte USER_LOADFINISH_CLIENT = 80;
    public const byte TANK_HOLDFLAG_CLIENT = 81;
    public const byte TANK_WINCAMP_CLIENT = 82;
    public const byte TANK_MAPZONE_CLIENT = 83;
    public const byte TANK_MAPBREAKOBJECT_CLIENT = 84;
    public const byte TANK_MAPBREAKLIST_CLIENT = 85;
    public const byte TANK_MAPFIGHTINFO_CLIENT = 86;
    public const byte USER_TANKUPDATEUSERFIGHT_CLIENT = 87;
    public const byte TANK_ZHANQI_INFO_CLIENT = 88;
    public const byte TANK_MAP_QUERY_FIGHT_DETAIL_CLIENT = 89;
    public const byte TANK_MAP_TARGETMSG_CLIENT = 90;
    public const byte TANK_MAP_SURVIVAL_REFRESH_CLIENT = 91;
    public const byte TANK_MAP_SURVIVAL_TIME_CLIENT = 92;
    public const byte TANK_MAP_REVENGE_TEMPID_CLIENT = 93;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stMapScreenClientCmd(byte parameter) : stNullClientCmd(MAP_CLIENT_CMD, parameter);

    /// <summary>The bots that this client acts for.</summary>
    public sealed class stSetUserControlAIClientCmd() : stMapScreenClientCmd(SET_USER_CONTROLAI_CLIENT)
    {
        /// <summary>
        /// Handed to the codec together with the list. As a ushort it limits a message to 65,535
        /// bots.
        /// </summary>
        public ushort mCtrlAISize;
        public uint[] mCtrlAIList = []; // user object ids

        protected override void FromServer(ref FieldCodec c) => c.Numbers(ref mCtrlAISize, ref mCtrlAIList);
    }

    public sealed class stUserViewChangeClientCmd() : stMapScreenClientCmd(USERVIEW_CHANGE_MAPSCREEN_CLIENT)
    {
        public uint mUserId;
        /// <summary>
        /// A byte, unlike the ushort counts of the other id lists here, so at most 255 objects can
        /// be listed. The count's type is part of the layout, so both ends would have to change
        /// together.
        /// </summary>
        public byte mCount;
        public uint[] mAllInSightList = []; // object ids in sight

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mUserId);
            c.Numbers(ref mCount, ref mAllInSightList);
        }
    }

    /// <summary>
    /// Both ids are uint, so exchanging the two calls would still read without an error but swap
    /// the old id and the new one.
    /// </summary>
    public sealed class stChangeUserMapScreenClientCmd() : stMapScreenClientCmd(CHANGEUSER_MAPSCREEN_CLIENT)
    {
        public uint oldUserTempID;
        public uint newUserTempID;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref oldUserTempID);
            c.UInt32(ref newUserTempID);
        }
    }

    /// <summary>Whom a tank can see. Without a list the client sends the id alone.</summary>
    public sealed class stUserVisionListClientCmd() : stMapScreenClientCmd(USERVISION_MAPSCREEN_CLIENT)
    {
        public uint tempid;
        public ushort size;
        /// <summary>
        /// Null means that there is no list, whereas an empty array is a list with no ids. The two
        /// take different paths in Fields.
        /// </summary>
        public uint[]? list;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref tempid);
            // On writing, the count comes from the list, so a stale size can't go out with it:
            // three ids give 3 and an empty list gives 0. On reading, the step is skipped, because
            // the count has yet to arrive from the wire. With a null list, size stays as the
            // caller left it. The cast to ushort means that a list must not exceed 65,535 ids.
            if (!c.IsReading && list is not null) size = (ushort)list.Length;
            c.OptionalIds(ref size, ref list);
        }
    }

    /// <summary>A tank leaves the map.</summary>
    public sealed class stRemoveUserMapScreenClientCmd() : stMapScreenClientCmd(REMOVEUSER_MAPSCREEN_CLIENT)
    {
        public uint dwUserTempID; // the user leaving view

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref dwUserTempID);
    }

    /// <summary>
    /// The client names several users in one request. ToServer is the only override, so the ids
    /// travel in that direction alone.
    /// </summary>
    public sealed class stRequestUserDataMapScreenClientCmd() : stMapScreenClientCmd(REQUESTUSERDATA_MAPSCREEN_CLIENT)
    {
        public ushort size;
        public uint[] dwUserTempID = [];

        protected override void ToServer(ref FieldCodec c) => c.Numbers(ref size, ref dwUserTempID);
    }

    public sealed class stSimpleUserDataMapScreenClientCmd() : stMapScreenClientCmd(SIMPLE_USER_DATA_CLIENT)
    {
        public ushort num;
        public stSimpleUserInfo[] data = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref data);
    }

    public sealed class stAddMapObjectMapScreenClientCmd() : stMapScreenClientCmd(ADDMAPOBJECT_MAPSCREEN_CLIENT)
    {
        /// <summary>
        /// One action applies to the whole batch, so dropped and updated objects can't share a
        /// message. A new message holds 0, which is OBJECTACTION_DROP.
        /// </summary>
        public byte action; // ObjectAction
        public ushort num;
        public stMapObjectData[] data = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref action);
            c.Records(ref num, ref data);
        }
    }

    public sealed class stRemoveMapObjectMapScreenUserCmd() : stMapScreenClientCmd(REMOVEMAPOBJECT_MAPSCREEN_CLIENT)
    {
        public uint dwMapObjectTempID;

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref dwMapObjectTempID);
    }

    /// <summary>The application was paused or resumed.</summary>
    public sealed class stSwitchBackgroundUserCmd() : stMapScreenClientCmd(SWITCH_BACKGROUND_CLIENT)
    {
        public byte flag; // 1 on going to the background and 0 on coming back

        protected override void ToServer(ref FieldCodec c) => c.UInt8(ref flag);
    }

    public sealed class stRemoveMapNpcMapScreenClientCmd() : stMapScreenClientCmd(REMOVEMAPNPC_MAPSCREEN_CLIENT)
    {
        /// <summary>
        /// An object id and not a place, in spite of the name. It matches
        /// stNpcData.dwMapNpcDataPosition, under which the NPC was added.
        /// </summary>
        public uint dwMapNpcDataPosition; // the NPC leaving view

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref dwMapNpcDataPosition);
    }

    public sealed class stNPCHPMapScreenUserCmd() : stMapScreenClientCmd(NPCHP_MAPSCREEN_CLIENT)
    {
        public uint dwMapNpcDataPosition;
        /// <summary>
        /// Has 64 bits, while hp and maxhp in stNpcData have 32. Health above 4,294,967,295 doesn't
        /// fit there, so don't cast this value down without a check.
        /// </summary>
        public ulong dwHP;
        public ulong dwMaxHP;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwMapNpcDataPosition);
            c.UInt64(ref dwHP);
            c.UInt64(ref dwMaxHP);
        }
    }

    /// <summary>A batch of tanks, NPCs, buildings or pets that fills a newly entered map.</summary>
    public sealed class stMapDataMapScreenMobileClientCmd() : stMapScreenClientCmd(MAPDATA_MAPSCREEN_MOBILE_CLIENT)
    {
        /// <summary>
        /// Has to exist before reading, because Record gets the reference by value and so can only
        /// fill this object, not replace it.
        /// </summary>
        public MapData_ItemHeader mdih = new();

        // At most one list is filled: the one that mdih.type names, with mdih.size records.
        public stMapUserMobileDataPos[]? mud;
        public stMapNpcDataPos[]? mnd;
        public stMapBuildingDataPos[]? mbd;
        public stMapPetData[]? mpd;

        protected override void FromServer(ref FieldCodec c)
        {
            // The header has to come first: its type picks the list, and its size tells how many
            // records follow.
            c.Record(mdih);
            // With type 1 and size 12 the codec is asked for 12 tanks in mud. MAPDATATYPE_ITEM and
            // unknown numbers match no case, so only the header is read; the cast from byte to the
            // enumeration doesn't throw for them. A branch touches its own list and doesn't clear
            // the others, so read each message into a new object, or a list from an earlier read
            // stays beside the new one.
            switch ((enumMapDataType)mdih.type)
            {
                case enumMapDataType.MAPDATATYPE_NPC: c.OptionalItems(ref mnd, mdih.size); break;
                case enumMapDataType.MAPDATATYPE_USER: c.OptionalItems(ref mud, mdih.size); break;
                case enumMapDataType.MAPDATATYPE_BUILDING: c.OptionalItems(ref mbd, mdih.size); break;
                case enumMapDataType.MAPDATATYPE_PET: c.OptionalItems(ref mpd, mdih.size); break;
            }
        }
    }

    /// <summary>
    /// Has the same layout as the NPC and user batches below. Only the parameter byte tells the
    /// three apart, so a wrong one would remove the wrong kind of object without any read error.
    /// </summary>
    public sealed class stBatchRemoveSceneObjMapScreenClientCmd() : stMapScreenClientCmd(BATCHREMOVE_SCENEOBJ_MAPSCREEN_CLIENT)
    {
        public ushort num;
        public uint[] id = [];

        protected override void FromServer(ref FieldCodec c) => c.Numbers(ref num, ref id);
    }

    public sealed class stBatchRemoveNpcMapScreenClientCmd() : stMapScreenClientCmd(BATCHREMOVENPC_MAPSCREEN_CLIENT)
    {
        public ushort num;
        public uint[] id = []; // NPC object ids

        protected override void FromServer(ref FieldCodec c) => c.Numbers(ref num, ref id);
    }

    /// <summary>
    /// This batch form has a body only from the server, while the single removal in
    /// stRemoveUserMapScreenClientCmd has one in both directions.
    /// </summary>
    public sealed class stBatchRemoveUserMapScreenClientCmd() : stMapScreenClientCmd(BATCHREMOVEUSER_MAPSCREEN_CLIENT)
    {
        public ushort num;
        public uint[] id = []; // user object ids

        protected override void FromServer(ref FieldCodec c) => c.Numbers(ref num, ref id);
    }

    /// <summary>Sets a state bit of an actor, which starts the buff of that number. State 0 is death.</summary>
    public sealed class stSetStateMapScreenClientCmd() : stMapScreenClientCmd(SETSTATE_MAPSCREEN_CLIENT)
    {
        public byte type; // enumMapDataType of the object: 1 user, otherwise NPC
        public uint dwTempID; // object id
        /// <summary>
        /// A 32-byte set has 256 bits, so the numbers 0 to 255 have a place in it although a ushort
        /// can hold more. Check the range before using the number as an index into the set.
        /// </summary>
        public ushort wdState; // state id: a bit number of the object's 32-byte state set and a buff record id

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref dwTempID);
            c.UInt16(ref wdState);
        }
    }

    /// <summary>Clears a state bit of an actor, which ends the buff of that number.</summary>
    public sealed class stClearStateMapScreenClientCmd() : stMapScreenClientCmd(CLEARSTATE_MAPSCREEN_CLIENT)
    {
        public byte type; // enumMapDataType
        public uint dwTempID;
        /// <summary>
        /// The fields match those of stSetStateMapScreenClientCmd in type and order; the parameter
        /// byte alone decides whether the bit is set or cleared. Change both classes together.
        /// </summary>
        public ushort wdState;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref dwTempID);
            c.UInt16(ref wdState);
        }
    }

    /// <summary>
    /// Adds an NPC and marks it as a pet in one message. pet.tempID is the object id of an NPC, the
    /// same kind of id as data.dwMapNpcDataPosition.
    /// </summary>
    public sealed class stAddMapNpcPetMapScreenClientCmd() : stMapScreenClientCmd(ADDMAPNPCPET_MAPSCREEN_CLIENT)
    {
        public stMapNpcDataPos data = new();
        public stMapPetData pet = new();

        protected override void FromServer(ref FieldCodec c)
        {
            c.Record(data);
            c.Record(pet);
        }
    }

    /// <summary>
    /// Carries the pet record alone, without health or place, so the NPC that pet.tempID names has
    /// to be known from another message.
    /// </summary>
    public sealed class stAddMapPetMapScreenClientCmd() : stMapScreenClientCmd(ADDMAPPET_MAPSCREEN_CLIENT)
    {
        public stMapPetData pet = new();

        protected override void FromServer(ref FieldCodec c) => c.Record(pet);
    }

    /// <summary>Adds a tank to the map, or refreshes one that is known.</summary>
    public sealed class stAddUserAndPosMapScreenStateMobileClientCmd()
        : stMapScreenClientCmd(ADDUSER_AND_POS_MAPSCREEN_STATE_MOBILE_CLIENT)
    {
        /// <summary>
        /// Record runs the most derived Fields of this object, so identity, state set and place are
        /// all read before forceMove.
        /// </summary>
        public stMapUserMobileDataPos data = new();
        public byte forceMove; // non-zero: move the tank to the sent position
        public byte byForceType;
        public ushort wdForceID;

        protected override void Fields(ref FieldCodec c)
        {
            c.Record(data);
            c.UInt8(ref forceMove);
            c.UInt8(ref byForceType);
            c.UInt16(ref wdForceID);
        }
    }

    /// <summary>
    /// Carries speed and health under an object id. In spite of the name there is no position in
    /// the body.
    /// </summary>
    public sealed class stChangeMapUserPosMapScreenClientCmd() : stMapScreenClientCmd(CHANGE_MAP_USER_POS_MAPSCREEN_CLIENT)
    {
        public uint tempid;
        public ushort movespeed;
        public uint hp;
        public uint maxhp;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref tempid);
            c.UInt16(ref movespeed);
            c.UInt32(ref hp);
            c.UInt32(ref maxhp);
        }
    }

    /// <summary>Adds an NPC to the map, or refreshes one that is known.</summary>
    public sealed class stAddMapNpcAndPosMapScreenStateClientCmd()
        : stMapScreenClientCmd(ADDMAPNPC_AND_POS_MAPSCREEN_STATE_CLIENT)
    {
        /// <summary>
        /// Belongs to the message and is separate from the state set in data.byState. It stands
        /// before the record, whereas the tank message above puts its extra values after it.
        /// </summary>
        public byte state;
        public stMapNpcDataPos data = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref state);
            c.Record(data);
        }
    }

    /// <summary>
    /// Three ushort values in a row, so a changed order would shift their meaning without any read
    /// error. cd stands between the two lianZhan values.
    /// </summary>
    public sealed class stLianZhanClientCmd() : stMapScreenClientCmd(LIAN_ZHAN_CLIENT)
    {
        public ushort lianZhan;
        public ushort cd;
        public ushort nextLianZhan;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref lianZhan);
            c.UInt16(ref cd);
            c.UInt16(ref nextLianZhan);
        }
    }

    public sealed class stGuoZhanInfoClientCmd() : stMapScreenClientCmd(GUO_ZHAN_INFO_CLIENT)
    {
        public byte campID;
        public ushort keepDefTime;
        public ushort keepDefMaxTime;
        /// <summary>
        /// The number of entries is fixed at two, and no count field goes with them. The array is
        /// handed over by value, so the codec works on this very array and can't swap it for
        /// another.
        /// </summary>
        public stGuoZhanNpcInfo[] info = FixedArray.Of<stGuoZhanNpcInfo>(2);

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref campID);
            c.UInt16(ref keepDefTime);
            c.UInt16(ref keepDefMaxTime);
            c.Records(info);
        }
    }

    public sealed class stRetProgressBarClientCmd() : stMapScreenClientCmd(RET_PROGRESS_BAR_CLIENT)
    {
        /// <summary>
        /// Starts as eProgressRet_invalid, so a message that nobody filled doesn't pass for
        /// eProgressRet_ok, which is 0. Reading overwrites it.
        /// </summary>
        public byte ret = 3; // eProgressRet
        public uint userID;
        public ushort needTime;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            c.UInt32(ref userID);
            c.UInt16(ref needTime);
        }
    }

    /// <summary>A quest's teleport to a point or, with the quest id in posX, to an NPC.</summary>
    public sealed class stUserGoToPosClientCmd() : stMapScreenClientCmd(USER_GOTO_POS_CLIENT)
    {
        public ushort mapID;
        /// <summary>
        /// Holds a coordinate in one use and a quest id in the other, so settle which it is before
        /// treating it as a position. As a ushort it ends at 65,535, which is 655.35 world units in
        /// grids of 0.01, while the x of an actor is a uint.
        /// </summary>
        public ushort posX;
        public ushort posY;
        public ushort npcID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mapID);
            c.UInt16(ref posX);
            c.UInt16(ref posY);
            c.UInt16(ref npcID);
        }
    }

    /// <summary>
    /// The three values are all ushort and can be told apart only by their order in FromServer.
    /// </summary>
    public sealed class stUnionNpcLevelClientCmd() : stMapScreenClientCmd(UNION_NPC_LEVEL_CLIENT)
    {
        public ushort level;
        public ushort time;
        public ushort skill;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref level);
            c.UInt16(ref time);
            c.UInt16(ref skill);
        }
    }

    /// <summary>The players of both teams.</summary>
    public sealed class stUserTankTeamInfoClientCmd() : stMapScreenClientCmd(USER_TANKTEAMINFO_CLIENT)
    {
        /// <summary>
        /// Both teams share one list. Each entry names its camp in mCampID, so the receiver has to
        /// split the teams itself.
        /// </summary>
        public ushort mNum;
        public stTankUserBaseInfo[] mData = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref mNum, ref mData);
    }

    /// <summary>The players who have finished loading the battle.</summary>
    public sealed class stUserLoadFinishClientCmd() : stMapScreenClientCmd(USER_LOADFINISH_CLIENT)
    {
        /// <summary>
        /// Read before the ids and valid for the whole batch, so users with different op values
        /// need separate messages.
        /// </summary>
        public byte op;
        public ushort num;
        public uint[] userlist = []; // object ids of the players that finished loading

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref op);
            c.Numbers(ref num, ref userlist);
        }
    }

    /// <summary>How far a camp has got in taking the flag.</summary>
    public sealed class stTankHoldFlagClientCmd() : stMapScreenClientCmd(TANK_HOLDFLAG_CLIENT)
    {
        /// <summary>
        /// One camp per message, so the progress of two camps takes two messages.
        /// </summary>
        public byte camp_id;
        public byte hold_ratio;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref camp_id);
            c.UInt8(ref hold_ratio);
        }
    }

    /// <summary>The battle is over.</summary>
    public sealed class stTankWinCampClientCmd() : stMapScreenClientCmd(TANK_WINCAMP_CLIENT)
    {
        public byte winCamp;

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref winCamp);
    }

    /// <summary>The zones of a battle map.</summary>
    public sealed class stTankMapZoneClientCmd() : stMapScreenClientCmd(TANK_MAPZONE_CLIENT)
    {
        /// <summary>
        /// The bits apply to the whole list, since stTankZoneInfo has no type of its own; zones of
        /// different types need separate messages. The value 129 means ZONE_PK_SAFE and
        /// ZONE_HOLD_FLAG (1 + 128). A byte would be too small, because ZONE_COUNTRY_SAFE is 256
        /// and ZONE_USER_SAFE is 512.
        /// </summary>
        public int zonetype; // Zonetype bits
        public ushort zonenum;
        public stTankZoneInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.Int32(ref zonetype);
            c.Records(ref zonenum, ref info);
        }
    }

    /// <summary>A breakable object was broken. Its body alone is also an element of the list of broken objects.</summary>
    public sealed class stTankMapBreak() : stMapScreenClientCmd(TANK_MAPBREAKOBJECT_CLIENT), IWireRecord
    {
        public uint id; // breakable object id
        public byte degree;
        public byte isNow;
        /// <summary>
        /// Signed, as is directionZ, so a direction can point either way along its axis. Reading it
        /// as an unsigned value would turn -1 into 65,535.
        /// </summary>
        public short directionX;
        public short directionZ;

        /// <summary>Reads the body without a header.</summary>
        public void UnPackData(ByteBuffer reader) => FieldCodec.Reader(reader, Direction.FromServer).Record(this);

        /// <summary>
        /// Written as an explicit implementation because a protected method can't satisfy an
        /// interface member by itself. The call goes to the protected Fields and not back to this
        /// method, which can be reached only through IWireRecord. It lets a codec treat the message
        /// as a plain record, as UnPackData does.
        /// </summary>
        void IWireRecord.Fields(ref FieldCodec c) => Fields(ref c);

        /// <summary>
        /// One layout for three uses: the message itself, the body that UnPackData reads, and an
        /// element of stTankMapBreakListClientCmd. A change here changes all three.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt8(ref degree);
            c.UInt8(ref isNow);
            c.Int16(ref directionX);
            c.Int16(ref directionZ);
        }
    }

    /// <summary>The objects that were broken before the player came.</summary>
    public sealed class stTankMapBreakListClientCmd() : stMapScreenClientCmd(TANK_MAPBREAKLIST_CLIENT)
    {
        public ushort num;
        public stTankMapBreak[] data = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref data);
    }

    /// <summary>A camp's kills and the number that wins.</summary>
    public sealed class stTankMapFightInfoClientCmd() : stMapScreenClientCmd(TANK_MAPFIGHTINFO_CLIENT)
    {
        /// <summary>
        /// The message covers one camp, so a full score takes one message for each. maxCount comes
        /// along each time, so the reader can work out what is left without an earlier message: 18
        /// kills of 30 leave 12.
        /// </summary>
        public byte campID;
        public ushort killCount;
        public ushort maxCount;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref campID);
            c.UInt16(ref killCount);
            c.UInt16(ref maxCount);
        }
    }

    /// <summary>One player's statistics have changed.</summary>
    public sealed class stUserTankUpdateUserFightClientCmd() : stMapScreenClientCmd(USER_TANKUPDATEUSERFIGHT_CLIENT)
    {
        /// <summary>
        /// The same record as in the list of stTankMapQueryFightDetailClientCmd, so both can be
        /// handled by the same code. mId tells whose entry it is.
        /// </summary>
        public stTankUserFightInfo data = new();

        protected override void FromServer(ref FieldCodec c) => c.Record(data);
    }

    public sealed class stTankZhanQiInfoClientCmd() : stMapScreenClientCmd(TANK_ZHANQI_INFO_CLIENT)
    {
        public byte campID;
        /// <summary>
        /// Has 32 bits here but 16 in stGuoZhanInfoClientCmd, while keepDefMaxTime has 16 in both.
        /// The calls in FromServer must keep these widths, or the values after them are read from
        /// the wrong place.
        /// </summary>
        public uint keepDefTime;
        public ushort keepDefMaxTime;
        public uint mPosX;
        public uint mPosY;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref campID);
            c.UInt32(ref keepDefTime);
            c.UInt16(ref keepDefMaxTime);
            c.UInt32(ref mPosX);
            c.UInt32(ref mPosY);
        }
    }

    /// <summary>Everyone's statistics. The client asks with the header alone.</summary>
    public sealed class stTankMapQueryFightDetailClientCmd() : stMapScreenClientCmd(TANK_MAP_QUERY_FIGHT_DETAIL_CLIENT)
    {
        public ushort mNum;
        public stTankUserFightInfo[] mInfo = [];

        /// <summary>
        /// ToServer is not overridden, so an object straight from the constructor serves as the
        /// request, and only the answer fills mNum and mInfo.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref mNum, ref mInfo);
    }

    public sealed class stTankMapTargetMsgClientCmd() : stMapScreenClientCmd(TANK_MAP_TARGETMSG_CLIENT)
    {
        /// <summary>
        /// A value on its own and not the length of a list, unlike mNum in the message above.
        /// </summary>
        public uint mNum;

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref mNum);
    }

    public sealed class stTankMapSurvivalRefreshClientCmd() : stMapScreenClientCmd(TANK_MAP_SURVIVAL_REFRESH_CLIENT)
    {
        public uint turn; // survival turn
        public uint time;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref turn);
            c.UInt32(ref time);
        }
    }

    /// <summary>
    /// Two uint values, just as in stTankMapSurvivalRefreshClientCmd, so only the parameter byte
    /// tells a time and a score from a turn and a time.
    /// </summary>
    public sealed class stTankMapSurvivalTimeClientCmd() : stMapScreenClientCmd(TANK_MAP_SURVIVAL_TIME_CLIENT)
    {
        public uint allTime;
        public uint allScore;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref allTime);
            c.UInt32(ref allScore);
        }
    }

    public sealed class stTankMapRevengeTempIDClientCmd() : stMapScreenClientCmd(TANK_MAP_REVENGE_TEMPID_CLIENT)
    {
        public uint tempId; // object id of the player to take revenge on

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref tempId);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stRideMapScreenClientCmd() : stMapScreenClientCmd(RIDE_MAPSCREEN_CLIENT);

    public sealed class stRefreshStateMapScreenClientCmd() : stMapScreenClientCmd(REFRESHSTATE_MAPSCREEN_CLIENT)
    {
        public uint dwUserTempID;
        /// <summary>
        /// Has the same size as stMapUserMobileData.state, so one can be copied into the other in
        /// full.
        /// </summary>
        public byte[] state = new byte[UserDataClientCmd.StateSetSize];
    }

    public sealed class stAddMapBuildingMapScreenClientCmd() : stMapScreenClientCmd(ADDMAPBUILDING_MAPSCREEN_CLIENT);

    public sealed class stRemoveMapBuildingMapScreenClientCmd() : stMapScreenClientCmd(REMOVEMAPBUILDING_MAPSCREEN_CLIENT);

    public sealed class stRequestMapNpcDataMapScreenUserCmd() : stMapScreenClientCmd(REQUESTMAPNPCDATA_MAPSCREEN_USERCMD_PARA)
    {
        public ushort size;
        public uint dwNpcTempID;
    }

    public sealed class stAllMapScreenClientCmd() : stMapScreenClientCmd(ALL_MAPSCREEN_CLIENT)
    {
        public MapData_ItemHeader mdih = new();
        /// <summary>
        /// Starts as an empty array and not as null, unlike the lists of
        /// stMapDataMapScreenMobileClientCmd, so it can be walked without a check.
        /// </summary>
        public stNpcTempID[] psi = [];
    }

    public sealed class stRTSelectedHpMpPropertyClientCmd() : stMapScreenClientCmd(SELECTED_HPMP_PROPERTY_CLIENT);

    public sealed class stClearObjectOwnerMapScreenClientCmd() : stMapScreenClientCmd(CLEAR_OBJECTOWNER_MAPSCREEN_CLIENT);

    public sealed class stGoodnessStateMapScreenClientCmd() : stMapScreenClientCmd(GOODNESS_MAPSCREEN_CLIENT)
    {
        public uint dwTempID;
        public uint dwGoodness;
    }

    public sealed class stForceGuideClientCmd() : stMapScreenClientCmd(FORCE_GUIDE_CLIENT);

    public sealed class stReqProgressClientCmd() : stMapScreenClientCmd(REQ_PROGRESS_BAR_CLIENT);

    // Sub-records.

    /// <summary>An NPC's identity and health.</summary>
    public class stNpcData : WireRecord
    {
        public uint dwMapNpcDataPosition; // the NPC's object id (its temp id in the world's registry)
        public uint dwNpcDataID; // NPC table record id
        public ushort movespeed;
        public ushort attackspeed;
        public ushort byDirect; // facing direction
        public byte level;
        public byte campID;
        public uint defType;
        /// <summary>
        /// With dwNpcDataID 300 and forceAvatar 0, record 300 is used; with forceAvatar 412 it is
        /// record 412. Having 16 bits against 32, it can only name records up to 65,535.
        /// </summary>
        public ushort forceAvatar; // NPC table record id used instead of dwNpcDataID when not 0
        public ushort pic;
        public ushort forceCard;
        public uint hp;
        public uint maxhp;
        public byte fuctionBit; // function bits
        public byte country;

        /// <summary>
        /// This is the front part of the derived NPC records too. A field added at the end here
        /// lands in the middle of those, before their state set, and so changes every message that
        /// embeds one.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwMapNpcDataPosition);
            c.UInt32(ref dwNpcDataID);
            c.UInt16(ref movespeed);
            c.UInt16(ref attackspeed);
            c.UInt16(ref byDirect);
            c.UInt8(ref level);
            c.UInt8(ref campID);
            c.UInt32(ref defType);
            c.UInt16(ref forceAvatar);
            c.UInt16(ref pic);
            c.UInt16(ref forceCard);
            c.UInt32(ref hp);
            c.UInt32(ref maxhp);
            c.UInt8(ref fuctionBit);
            c.UInt8(ref country);
        }
    }

    /// <summary>An NPC with its state set.</summary>
    public class stMapNpcData : stNpcData
    {
        /// <summary>
        /// No count is passed with the array, so its length alone tells the codec how much to read
        /// or write. Keep the size if the array is ever replaced.
        /// </summary>
        public byte[] byState = new byte[UserDataClientCmd.StateSetSize];

        protected override void Fields(ref FieldCodec c)
        {
            // The base has to go first; called after Numbers, it would move the state set ahead of
            // the NPC's id.
            base.Fields(ref c);
            c.Numbers(byState);
        }
    }

    /// <summary>An NPC with its state set and its place.</summary>
    public sealed class stMapNpcDataPos : stMapNpcData
    {
        /// <summary>
        /// Counted in movement grids, so x = 1250 is 12.5 world units.
        /// </summary>
        public uint x;
        public uint y;
        /// <summary>
        /// Separate from the inherited byDirect. Both travel, byDirect early in the base record and
        /// this one at the very end.
        /// </summary>
        public ushort byDir;

        protected override void Fields(ref FieldCodec c)
        {
            // Runs the override of stMapNpcData, which first runs that of stNpcData, so the order
            // is identity, state set, place.
            base.Fields(ref c);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt16(ref byDir);
        }
    }

    /// <summary>A player's or a bot's tank: identity, health, skills and attributes.</summary>
    public class stUserMobileData : WireRecord
    {
        public uint dwUserTempID; // the user's object id
        public string username = "";
        public ushort dwBodyID; // tank id from which the tank's data is set up
        public byte dwCardQuality;
        public byte dwCardStar;
        public ushort movespeed;
        public byte country;
        public byte level;
        public byte campID;
        public uint hp;
        public uint maxhp;
        public byte pkMode;
        public byte vip;
        public uint mSpecialSkillID;
        public uint gunSkillID;
        public uint driverSkillID;
        /// <summary>
        /// This array and tankAttribute have fixed lengths, travel without a count field and are
        /// the targets of CopyTo in CopyData. Replacing one with an array of another size would
        /// break the layout, and a shorter one would make CopyTo throw.
        /// </summary>
        public byte[] countryPower = new byte[4];
        public int[] tankAttribute = new int[TankAttributeCount];

        /// <summary>Takes over every field; the arrays keep their identity.</summary>
        public void CopyData(stUserMobileData other)
        {
            // The copy goes field by field, so a field added to the class and to Fields has to be
            // added here too, or a tank refreshed this way keeps its old value. Sharing the name's
            // string does no harm, since strings never change.
            dwUserTempID = other.dwUserTempID;
            username = other.username;
            dwBodyID = other.dwBodyID;
            dwCardQuality = other.dwCardQuality;
            dwCardStar = other.dwCardStar;
            movespeed = other.movespeed;
            country = other.country;
            level = other.level;
            campID = other.campID;
            hp = other.hp;
            maxhp = other.maxhp;
            pkMode = other.pkMode;
            vip = other.vip;
            mSpecialSkillID = other.mSpecialSkillID;
            gunSkillID = other.gunSkillID;
            driverSkillID = other.driverSkillID;
            // Copies the elements and not the reference. Code that holds this tank's array goes on
            // seeing the current values, and a later change to the source's array doesn't reach
            // this object.
            other.countryPower.CopyTo(countryPower, 0);
            other.tankAttribute.CopyTo(tankAttribute, 0);
        }

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.Text(ref username, NAME_SIZE_MAX);
            c.UInt16(ref dwBodyID);
            c.UInt8(ref dwCardQuality);
            c.UInt8(ref dwCardStar);
            c.UInt16(ref movespeed);
            c.UInt8(ref country);
            c.UInt8(ref level);
            c.UInt8(ref campID);
            c.UInt32(ref hp);
            c.UInt32(ref maxhp);
            c.UInt8(ref pkMode);
            c.UInt8(ref vip);
            c.UInt32(ref mSpecialSkillID);
            c.UInt32(ref gunSkillID);
            c.UInt32(ref driverSkillID);
            c.Numbers(countryPower);
            c.Numbers(tankAttribute);
        }
    }

    /// <summary>A tank with its state set.</summary>
    public class stMapUserMobileData : stUserMobileData
    {
        public byte[] state = new byte[UserDataClientCmd.StateSetSize];

        /// <summary>
        /// An overload of the base's CopyData and not an override, so the compiler chooses by the
        /// declared type. With an argument declared as stUserMobileData the base version runs, and
        /// the state set stays as it was.
        /// </summary>
        public void CopyData(stMapUserMobileData other)
        {
            base.CopyData(other);
            other.state.CopyTo(state, 0);
        }

        protected override void Fields(ref FieldCodec c)
        {
            // Keeps the state set behind the base's last field, tankAttribute. The place of a
            // derived record then follows the state set.
            base.Fields(ref c);
            c.Numbers(state);
        }
    }

    /// <summary>A tank with its state set and its place.</summary>
    public sealed class stMapUserMobileDataPos : stMapUserMobileData
    {
        public uint x;
        public uint y;
        public ushort byDir; // hull direction
        /// <summary>
        /// Has 32 bits where byDir has 16, and it is sent last, so the two directions need
        /// different codec calls.
        /// </summary>
        public uint gunDirect; // turret direction

        /// <summary>
        /// Copies the whole tank only if target and argument are both declared as
        /// stMapUserMobileDataPos. Through a less derived type a shorter overload runs: with an
        /// argument declared as stMapUserMobileData, x, y and both directions stay untouched, even
        /// when the object behind it has them.
        /// </summary>
        public void CopyData(stMapUserMobileDataPos other)
        {
            // Reaches the overload for stMapUserMobileData, which calls the one for
            // stUserMobileData, so each level copies just the fields that it declares.
            base.CopyData(other);
            x = other.x;
            y = other.y;
            byDir = other.byDir;
            gunDirect = other.gunDirect;
        }

        protected override void Fields(ref FieldCodec c)
        {
            base.Fields(ref c);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt16(ref byDir);
            c.UInt32(ref gunDirect);
        }
    }

    /// <summary>A building on the map.</summary>
    public class stMapBuildingData : WireRecord
    {
        public uint dwMapBuildingTempID; // object id
        public uint dwBuildingDataID; // building record id
        public uint x;
        public uint y;
        public uint dwContract;
        public string pstrName = "";
        public string pstrUserName = ""; // owner's name

        /// <summary>
        /// x and y stand before the texts, and the two texts have the same limit. Swapping the text
        /// calls would exchange the building's name and its owner's without a read error.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwMapBuildingTempID);
            c.UInt32(ref dwBuildingDataID);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt32(ref dwContract);
            c.Text(ref pstrName, NAME_SIZE_MAX);
            c.Text(ref pstrUserName, NAME_SIZE_MAX);
        }
    }

    /// <summary>A building with its place.</summary>
    public sealed class stMapBuildingDataPos : stMapBuildingData
    {
        /// <summary>
        /// A second pair beside the inherited x and y. Both pairs travel, x and y within the base
        /// record and these after the owner's name, and neither is worked out from the other here,
        /// so a sender has to set each.
        /// </summary>
        public uint posX;
        public uint posY;
        public ushort byDir;

        protected override void Fields(ref FieldCodec c)
        {
            base.Fields(ref c);
            c.UInt32(ref posX);
            c.UInt32(ref posY);
            c.UInt16(ref byDir);
        }
    }

    /// <summary>What makes an NPC a pet.</summary>
    public sealed class stMapPetData : WireRecord
    {
        /// <summary>
        /// Ties this record to that of an NPC, which holds the health and the place that are
        /// missing here.
        /// </summary>
        public uint tempID; // the pet's object id, an NPC
        public string name = "";
        public byte masterType;
        public uint masterID; // owner's object id
        public string masterName = "";
        public byte pet_type; // pet kind; a kind-5 pet of the local player is its escort cart

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref tempID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt8(ref masterType);
            c.UInt32(ref masterID);
            c.Text(ref masterName, NAME_SIZE_MAX);
            c.UInt8(ref pet_type);
        }
    }

    /// <summary>An item lying on the ground.</summary>
    public sealed class stMapObjectData : WireRecord
    {
        public uint dwMapObjectTempID;
        public uint dwObjectID; // object record id
        public uint x;
        public uint y;
        public uint wdNumber;
        public uint dwOwner; // owner's object id
        public byte pickRange;
        public byte pickType;

        /// <summary>
        /// Six uint values come first and two bytes last. A swap among the six would read without
        /// an error, so check the order against the other end and not by whether the message
        /// parses.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwMapObjectTempID);
            c.UInt32(ref dwObjectID);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt32(ref wdNumber);
            c.UInt32(ref dwOwner);
            c.UInt8(ref pickRange);
            c.UInt8(ref pickType);
        }
    }

    /// <summary>A player's id and name.</summary>
    public sealed class stSimpleUserInfo : WireRecord
    {
        public uint dwUserTempID;
        public string name = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.Text(ref name, NAME_SIZE_MAX);
        }
    }

    /// <summary>Where an actor stands and faces.</summary>
    public sealed class stNpcPosition : WireRecord
    {
        /// <summary>
        /// The id is followed by x, y and byDir, the same three values in the same order that end
        /// an NPC's full record.
        /// </summary>
        public uint dwTempID;
        public uint x;
        public uint y;
        public ushort byDir;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwTempID);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt16(ref byDir);
        }
    }

    /// <summary>How many records of which kind a map data message holds.</summary>
    public sealed class MapData_ItemHeader : WireRecord
    {
        /// <summary>
        /// Must match the number of records behind the header, since the map data message passes it
        /// to the codec as the count.
        /// </summary>
        public ushort size; // number of records that follow
        /// <summary>
        /// A new header holds 0, which is MAPDATATYPE_NPC and not an unknown kind, so set the type
        /// even for an empty batch.
        /// </summary>
        public byte type; // enumMapDataType

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref size);
            c.UInt8(ref type);
        }
    }

    /// <summary>One player of a battle team.</summary>
    public sealed class stTankUserBaseInfo : WireRecord
    {
        /// <summary>
        /// The same kind of id stands in stTankUserFightInfo.mId, so it joins a player's name and
        /// camp to the statistics. mMainID is a separate number and doesn't fit there.
        /// </summary>
        public uint mTempID; // the player's object id
        public uint mMainID;
        public string mStrName = "";
        public byte curGrade;
        public byte mCampID;
        public uint mTankID;
        public byte mTankFlag;
        public byte level;
        public byte viplevel;
        public byte mIsMVP; // non-zero: the player is the battle's MVP
        public uint mTeamID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mTempID);
            c.UInt32(ref mMainID);
            c.Text(ref mStrName, NAME_SIZE_MAX);
            c.UInt8(ref curGrade);
            c.UInt8(ref mCampID);
            c.UInt32(ref mTankID);
            c.UInt8(ref mTankFlag);
            c.UInt8(ref level);
            c.UInt8(ref viplevel);
            c.UInt8(ref mIsMVP);
            c.UInt32(ref mTeamID);
        }
    }

    /// <summary>One player's battle statistics.</summary>
    public sealed class stTankUserFightInfo : WireRecord
    {
        public uint mId; // the player's object id
        public uint mTotalHarm; // total damage dealt
        public uint mTotalHurt; // total damage taken
        public ushort mKillCount;
        public ushort mAssistCount;
        public ushort lightCount;
        /// <summary>
        /// A byte, so it ends at 255, while the kill and assist counts are ushort. A wider call for
        /// it in Fields would shift mHoldFlag and all the values after it.
        /// </summary>
        public byte mDiecount; // deaths
        public uint mHoldFlag;
        public byte NegativeFlag;
        public ushort mMVPValue;
        public ushort mSecValue;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mId);
            c.UInt32(ref mTotalHarm);
            c.UInt32(ref mTotalHurt);
            c.UInt16(ref mKillCount);
            c.UInt16(ref mAssistCount);
            c.UInt16(ref lightCount);
            c.UInt8(ref mDiecount);
            c.UInt32(ref mHoldFlag);
            c.UInt8(ref NegativeFlag);
            c.UInt16(ref mMVPValue);
            c.UInt16(ref mSecValue);
        }
    }

    /// <summary>The health of a country-war NPC.</summary>
    public sealed class stGuoZhanNpcInfo : WireRecord
    {
        public uint id;
        public uint npcid;
        public ulong curHp;
        /// <summary>
        /// Zero in a new record, so a health ratio needs a check before the division. Both health
        /// values have 64 bits, as in stNPCHPMapScreenUserCmd.
        /// </summary>
        public ulong maxHp;
        public byte state; // eGuoZhanNpcState

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt32(ref npcid);
            c.UInt64(ref curHp);
            c.UInt64(ref maxHp);
            c.UInt8(ref state);
        }
    }

    /// <summary>A round or rectangular zone of a battle map.</summary>
    public sealed class stTankZoneInfo : WireRecord
    {
        public byte campID;
        public byte isRound; // non-zero: the zone is circular
        /// <summary>
        /// Signed, as is posy, unlike the uint positions of the actors, so a zone's position can be
        /// below zero. Convert both sides to a signed type that is wide enough before comparing
        /// them.
        /// </summary>
        public int posx;
        public int posy;
        public ushort width;
        public ushort height;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref campID);
            c.UInt8(ref isRound);
            c.Int32(ref posx);
            c.Int32(ref posy);
            c.UInt16(ref width);
            c.UInt16(ref height);
        }
    }

    // Records without a wire form.

    public sealed class stNpcTempID
    {
        public uint dwTempID;
    }

    // Values that the integer fields carry.

    public enum enumMapDataType
    {
        /// <summary>
        /// These numbers arrive in MapData_ItemHeader.type and in the type of the two state
        /// messages. For the records of a new kind to be read, the switch in
        /// stMapDataMapScreenMobileClientCmd needs a branch for it too.
        /// </summary>
        MAPDATATYPE_NPC = 0,
        MAPDATATYPE_USER = 1,
        MAPDATATYPE_BUILDING = 2,
        MAPDATATYPE_ITEM = 3,
        MAPDATATYPE_PET = 4,
    }

    public enum ObjectAction { OBJECTACTION_DROP = 0, OBJECTACTION_UPDATE = 1 }

    public enum eForceGuide { eForceGuide_equip = 0, eForceGuide_skill = 1, eForceGuide_exp = 2 }

    public enum eGuoZhanNpcState { GuoZhanNpc_State1 = 0, GuoZhanNpc_State2 = 1 }

    public enum eProgressRet { eProgressRet_ok = 0, eProgressRet_pok = 1, eProgressRet_stop = 2, eProgressRet_invalid = 3 }

    /// <summary>
    /// One bit for each property, so several can hold at once and a mask is the right test.
    /// HasFlag(ZONE_NONE) is true for every value, so compare with == to find a zone type without
    /// any property. The next free bit is 1024.
    /// </summary>
    [Flags]
    public enum Zonetype
    {
        ZONE_NONE = 0,
        ZONE_PK_SAFE = 1,
        ZONE_ABSOLUTE_SAFE = 2,
        ZONE_RELIVE = 4,
        ZONE_NEWBIE = 8,
        ZONE_SPORTS = 16,
        ZONE_COUNTRY_WAR_DOOR = 32,
        ZONE_COUNTRY_WAR_JIANGJUN = 64,
        ZONE_HOLD_FLAG = 128,
        ZONE_COUNTRY_SAFE = 256,
        ZONE_USER_SAFE = 512,
    }
}

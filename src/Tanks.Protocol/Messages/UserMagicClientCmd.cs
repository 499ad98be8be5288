/*
 * Defines the messages of one command family and the numeric codes that some of their fields hold.
 * A sealed message hands its parameter byte through stMagicClientCmd to stNullClientCmd, so
 * command and parameter are fixed once the object is built. A message with a body overrides
 * FromServer or Fields and passes its fields by reference, one after another, to a FieldCodec. The
 * order of those calls is the wire layout, while the order in which the fields are declared has no
 * effect on it. Fields with a fixed set of meanings are plain integers, so code that uses them
 * casts to and from the enums near the end.
 */
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.MapScreenClientCmd;

namespace Tanks.Protocol;

/// <summary>
/// Command 18: shots, hits and what follows from them. Target and hit points are world coordinates times 100.
/// </summary>
public static class UserMagicClientCmd
{
    /// <summary>
    /// These bytes tell the messages of the family apart on the wire, so both ends must agree on
    /// them. The numbering has gaps (13, 22 and 31 have no constant), so never renumber the list or
    /// derive a value from its position.
    /// </summary>
    public const byte RUN_OFF_BOSS_USERCMD_CLIENT = 3;
    public const byte MAGIC_BOSS_USERCMD_CLIENT = 4;
    public const byte MAGIC_USERCMD_CLIENT = 5;
    public const byte RTMAGIC_USERCMD_CLIENT = 6;
    public const byte BACKOFF_USERCMD_CLIENT = 7;
    public const byte OBTAINEXP_USERCMD_CLIENT = 8;
    public const byte NPCDEATH_USERCMD_CLIENT = 9;
    public const byte LEVELUP_USERCMD_CLIENT = 10;
    public const byte OBJECT_HPMP_POP_CLIENT = 11;
    public const byte RTMAGIC_POS_CLIENT = 12;
    public const byte EXPLOIT_USERCMD_CLIENT = 14;
    public const byte ZHU_QING_TING_CLIENT = 15;
    public const byte BUY_TILI_CLIENT = 16;
    public const byte BUY_PK_CLIENT = 17;
    public const byte BUY_GET_BACK_CLIENT = 18;
    public const byte REQ_VIP_MONEY_CLIENT = 19;
    public const byte PKMODE_CLIENT = 20;
    public const byte REQ_VIP_GETBACK_CLIENT = 21;
    public const byte UNCOMBIN_CLIENT = 23;
    public const byte FIREWORK_CLIENT = 24;
    public const byte TIMESYNC_CLIENT = 25;
    public const byte SWITCH_CHARACTER_OBSTACLE_CLIENT = 26;
    public const byte RT_OTHER_MAGIC_CLIENT = 27;
    public const byte CREATE_SKILLOBJ_CLIENT = 28;
    public const byte DEL_SKILLOBJ_CLIENT = 29;
    public const byte UPDATE_SKILLOBJ_CLIENT = 29;
    public const byte MAGIC_START_USERCMD_CLIENT = 30;
    public const byte FIGHT_TANK_CHASSISHP = 32;
    public const byte BATTLE_USEITEM = 33;
    public const byte USER_KILLCOUNT = 34;
    public const byte FIGHT_ATTR_CLIENT = 35;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stMagicClientCmd(byte parameter) : stNullClientCmd(MAGIC_CLIENT_CMD, parameter);

    public sealed class stRunOffBossClientCmd() : stMagicClientCmd(RUN_OFF_BOSS_USERCMD_CLIENT)
    {
        public ushort mCenterX;
        public ushort mCenterY;
        public byte mAiType; // eAiType
        public byte mStep;

        /// <summary>
        /// The codec is passed by ref so that its progress carries from one call to the next.
        /// Swapping two calls, or leaving one out, shifts what every later field receives, even
        /// though the code still compiles.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref mCenterX);
            c.UInt16(ref mCenterY);
            c.UInt8(ref mAiType);
            c.UInt8(ref mStep);
        }
    }

    public sealed class stMagicBossClientCmd() : stMagicClientCmd(MAGIC_BOSS_USERCMD_CLIENT)
    {
        public uint mBossTempID;
        public uint mNextAttTime;
        public uint mSkill;
        public uint mBossAttUser;
        public byte mBossAttType;
        public ushort mByDirect;
        public ushort mNum;
        /// <summary>
        /// Starts empty rather than null, so a message that has not been read can still be looped
        /// over.
        /// </summary>
        public uint[] mPos = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mBossTempID);
            c.UInt32(ref mNextAttTime);
            c.UInt32(ref mSkill);
            c.UInt32(ref mBossAttUser);
            c.UInt8(ref mBossAttType);
            c.UInt16(ref mByDirect);
            // Count and array go through one call because the count comes first and tells how many
            // numbers belong to the array. The count is a ushort here but a byte in
            // stAttackMagicClientCmd, and its type picks the width, so changing the type of mNum
            // changes the layout.
            c.Numbers(ref mNum, ref mPos);
        }
    }

    /// <summary>A shot or, with a list of targets, the report of a hit. The server echoes shots.</summary>
    public sealed class stAttackMagicClientCmd() : stMagicClientCmd(MAGIC_USERCMD_CLIENT)
    {
        /// <summary>
        /// This is the attacker, whereas the field of the same name in stRTMagicClientCmd is the
        /// one hit. Code that handles both messages must not match them by field name: the attacker
        /// here corresponds to dwSrcTempID there.
        /// </summary>
        public uint dwUserTempID; // attacker's object id
        public uint dwDefenceTempID; // target's object id; 0 when the attack has no target object
        public ushort wdMagicType; // skill record id
        /// <summary>
        /// World 12.34 travels as 1234. The field is unsigned, so a negative scaled value fits only
        /// as its 32-bit wrap-around: world -5 becomes -500, held as 4294966796, and a cast to int
        /// gives the sign back before dividing by 100.
        /// </summary>
        public uint xDes; // target point x (scaled)
        public uint yDes; // target point y (scaled)
        /// <summary>
        /// The sign depends on the use of the message, so a reader must know whether it holds a hit
        /// report or a shot before turning this into a world position.
        /// </summary>
        public uint zDes; // the negated world z in a hit report, else the world z
        /// <summary>
        /// Comes back as bySeq in stRTMagicClientCmd next to the same skill id, which lets a result
        /// be paired with the use that caused it.
        /// </summary>
        public byte bySeq; // sequence number of the skill use
        public ushort byDirect; // attacker's hull direction
        public ushort wdSpeed;
        public uint paoDir; // attacker's turret direction
        public byte byAttackType; // ATTACKTYPE value
        public byte attackPart; // tank part hit
        /// <summary>
        /// Being a byte, it limits one report to 255 targets; a longer list has to be split over
        /// several messages.
        /// </summary>
        public byte num; // number of ids that follow
        public uint[] dwTempIDList = []; // object ids of the targets hit

        /// <summary>Takes over the header and the fields of another attack, and its list of targets only when asked.</summary>
        public void CopyData(stAttackMagicClientCmd data, bool bCopyList)
        {
            // The header lives in the base class, so it is copied by the base's own method; the
            // assignments below cover only the fields declared here. A field added to this class
            // needs a line here as well as in Fields, or copies will silently lack it.
            CopyNullData(data);
            dwUserTempID = data.dwUserTempID;
            dwDefenceTempID = data.dwDefenceTempID;
            wdMagicType = data.wdMagicType;
            xDes = data.xDes;
            yDes = data.yDes;
            zDes = data.zDes;
            bySeq = data.bySeq;
            byDirect = data.byDirect;
            wdSpeed = data.wdSpeed;
            paoDir = data.paoDir;
            byAttackType = data.byAttackType;
            attackPart = data.attackPart;
            // Without the list, num and dwTempIDList both keep the values this object already had.
            // They are skipped together so that a count is never taken over without its ids.
            if (!bCopyList) return;

            num = data.num;
            // The range on an array allocates a new one, so later changes to either message's list
            // do not reach the other. It takes exactly num ids: with num 2 and an array of 5, the
            // copy has 2. A num above the array's length throws. With num 0 the present array is
            // left in place, so go by num and not by the array's length.
            if (num != 0) dwTempIDList = data.dwTempIDList[..num];
        }

        /// <summary>
        /// Overrides Fields where the receive-only messages override FromServer, because a shot is
        /// sent by the client and also comes back as an echo. One list of calls then describes both
        /// directions and they cannot drift apart.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt32(ref dwDefenceTempID);
            c.UInt16(ref wdMagicType);
            c.UInt32(ref xDes);
            c.UInt32(ref yDes);
            c.UInt32(ref zDes);
            c.UInt8(ref bySeq);
            c.UInt16(ref byDirect);
            c.UInt16(ref wdSpeed);
            c.UInt32(ref paoDir);
            c.UInt8(ref byAttackType);
            c.UInt8(ref attackPart);
            c.Numbers(ref num, ref dwTempIDList);
        }
    }

    /// <summary>What a hit did.</summary>
    public sealed class stRTMagicClientCmd() : stMagicClientCmd(RTMAGIC_USERCMD_CLIENT)
    {
        public ushort wdMagicType; // skill record id
        public byte bySeq; // sequence number of the skill use
        public byte seqTime;
        /// <summary>
        /// The one hit, not the attacker as in stAttackMagicClientCmd; the attacker is dwSrcTempID.
        /// </summary>
        public uint dwUserTempID; // object id of the one hit
        public byte byTarget; // kind of the one hit
        /// <summary>
        /// Compare with RTMAGIC_SUCCESS and do not test for non-zero: RTMAGIC_DUCK (1) and
        /// RTMAGIC_DIRECT_FAIL (3) are non-zero as well, yet are not a success.
        /// </summary>
        public byte byRetcode; // RTMAGICENUM (2 = success)
        public ushort byDirect;
        /// <summary>
        /// SceneEntryType numbers the two kinds the other way round (player 0, NPC 1), so this
        /// value must not be cast to it.
        /// </summary>
        public byte bySrc; // kind of the attacker: 0 an NPC, otherwise a user
        public uint dwSrcTempID; // attacker's object id
        /// <summary>
        /// Unsigned 64 bits, while sdwHP is a signed 32-bit int. C# refuses to add the two without
        /// a cast, so working back to the health before a hit, such as 700 left plus 300 taken off,
        /// needs an explicit conversion.
        /// </summary>
        public ulong dwHP; // health after the hit
        public int sdwHP; // health taken off by the hit
        public byte byLuck; // eLuckType
        public byte isChuanJia; // 1: the shot penetrated
        public byte isTiaoDan; // 1: the shot ricocheted
        public int sdwFinalDam;
        public byte attackPart; // tank part hit
        public uint xDes; // hit point x (scaled)
        public uint yDes; // hit point y (scaled)
        public uint zDes; // hit point z (scaled)

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref wdMagicType);
            c.UInt8(ref bySeq);
            c.UInt8(ref seqTime);
            c.UInt32(ref dwUserTempID);
            c.UInt8(ref byTarget);
            c.UInt8(ref byRetcode);
            c.UInt16(ref byDirect);
            c.UInt8(ref bySrc);
            c.UInt32(ref dwSrcTempID);
            c.UInt64(ref dwHP);
            c.Int32(ref sdwHP);
            c.UInt8(ref byLuck);
            c.UInt8(ref isChuanJia);
            c.UInt8(ref isTiaoDan);
            c.Int32(ref sdwFinalDam);
            c.UInt8(ref attackPart);
            c.UInt32(ref xDes);
            c.UInt32(ref yDes);
            c.UInt32(ref zDes);
        }
    }

    public sealed class stObtainExpClientCmd() : stMagicClientCmd(OBTAINEXP_USERCMD_CLIENT)
    {
        public uint dwTempID;
        public byte byType;
        public uint dwExp; // experience gained
        public ushort worldLevel;
        /// <summary>
        /// Only 16 bits wide despite its prefix, and read with UInt16. Widening it means changing
        /// the codec call too, which changes the layout for both ends.
        /// </summary>
        public ushort dwWorldExp;
        public uint dwUserExp;
        public uint nextExp;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwTempID);
            c.UInt8(ref byType);
            c.UInt32(ref dwExp);
            c.UInt16(ref worldLevel);
            c.UInt16(ref dwWorldExp);
            c.UInt32(ref dwUserExp);
            c.UInt32(ref nextExp);
        }
    }

    public sealed class stNpcDeathClientCmd() : stMagicClientCmd(NPCDEATH_USERCMD_CLIENT)
    {
        public uint dwNpcTempID;

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref dwNpcTempID);
    }

    public sealed class stLevelUpClientCmd() : stMagicClientCmd(LEVELUP_USERCMD_CLIENT)
    {
        public uint dwUserTempID;
        public ushort level; // new level
        public ushort oldlevel;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            // The new level is read before the old one; as both are ushort, swapping the calls
            // would compile and turn a rise into a drop.
            c.UInt16(ref level);
            c.UInt16(ref oldlevel);
        }
    }

    /// <summary>A change of health that is shown above a tank.</summary>
    public sealed class stObjectHpMpPopClientCmd() : stMagicClientCmd(OBJECT_HPMP_POP_CLIENT)
    {
        public uint dwUserTempID;
        public byte byTarget;
        public uint dwAttTempID;
        public byte byAtt;
        public int vChange; // the change shown
        /// <summary>
        /// The default, 2, stands only in a message built in code; FromServer overwrites it with
        /// whatever value arrives. It is an int on the wire, hence the cast from the enum.
        /// </summary>
        public int type = (int)enumPopEffect.POP_NUM;
        public ushort stateType;
        public ulong curHp;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt8(ref byTarget);
            c.UInt32(ref dwAttTempID);
            c.UInt8(ref byAtt);
            c.Int32(ref vChange);
            c.Int32(ref type);
            c.UInt16(ref stateType);
            c.UInt64(ref curHp);
        }
    }

    /// <summary>Puts an actor in a place. The client also builds it as a command for its own actors.</summary>
    public sealed class stRTMagicPosClientCmd() : stMagicClientCmd(RTMAGIC_POS_CLIENT)
    {
        public byte byTarget;
        public byte byForceType;
        public ushort wdForceID;
        /// <summary>
        /// Created together with the message because Record is given the object itself, without
        /// ref, and so fills or reads this instance instead of supplying a new one. Do not set it
        /// to null before the message is encoded or decoded.
        /// </summary>
        public stNpcPosition pos = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref byTarget);
            c.UInt8(ref byForceType);
            c.UInt16(ref wdForceID);
            c.Record(pos);
        }
    }

    public sealed class stExploitClientCmd() : stMagicClientCmd(EXPLOIT_USERCMD_CLIENT)
    {
        /// <summary>
        /// Signed, since a change can also be a loss, whereas the total that follows is unsigned.
        /// The total already stands for the result, so do not add the change to it again.
        /// </summary>
        public int dwExploit; // change
        public uint dwUserExploit; // new total

        protected override void FromServer(ref FieldCodec c)
        {
            c.Int32(ref dwExploit);
            c.UInt32(ref dwUserExploit);
        }
    }

    public sealed class stZhuQingTingClientCmd() : stMagicClientCmd(ZHU_QING_TING_CLIENT)
    {
        public uint user;
        public byte type;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref user);
            c.UInt8(ref type);
        }
    }

    /// <summary>A purchase, and the server's answer to it.</summary>
    public sealed class stBuyTiliClientCmd() : stMagicClientCmd(BUY_TILI_CLIENT)
    {
        /// <summary>
        /// A ushort, not a byte like the type in stReqVipMoneyClientCmd, because eVipPower goes up
        /// to 3007, which a byte cannot hold.
        /// </summary>
        public ushort type; // eVipPower: what is bought
        public ushort tiliTime;
        public uint value;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref type);
            c.UInt16(ref tiliTime);
            c.UInt32(ref value);
        }
    }

    public sealed class stReqVipMoneyClientCmd() : stMagicClientCmd(REQ_VIP_MONEY_CLIENT)
    {
        public byte type; // eVipMoneyType
        public uint value;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref value);
        }
    }

    public sealed class stPKModeClientCmd() : stMagicClientCmd(PKMODE_CLIENT)
    {
        public uint tempid;
        public byte byPKMode;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref tempid);
            c.UInt8(ref byPKMode);
        }
    }

    public sealed class stTimeSyncClientCmd() : stMagicClientCmd(TIMESYNC_CLIENT)
    {
        public ulong serverTime;

        protected override void FromServer(ref FieldCodec c) => c.UInt64(ref serverTime);
    }

    public sealed class stRTOtherMagicClientCmd() : stMagicClientCmd(RT_OTHER_MAGIC_CLIENT)
    {
        public byte byTarget;
        public uint dwUserTempID;
        public byte bySrc;
        public uint dwSrcTempID;

        protected override void FromServer(ref FieldCodec c)
        {
            // The kind comes before the id here, the reverse of stRTMagicClientCmd, where
            // dwUserTempID precedes byTarget. The two readers therefore cannot share code for this
            // pair.
            c.UInt8(ref byTarget);
            c.UInt32(ref dwUserTempID);
            c.UInt8(ref bySrc);
            c.UInt32(ref dwSrcTempID);
        }
    }

    /// <summary>Starts a skill of an actor, which is how a client is made to fire for a bot.</summary>
    public sealed class stMagicStartClientCmd() : stMagicClientCmd(MAGIC_START_USERCMD_CLIENT)
    {
        public uint dwTempID;
        public byte type;
        public ushort skill;
        public uint dueTime;
        public uint attUser;
        public byte attType;
        public uint attPos;
        public ushort direct;
        public uint paoDir;

        /// <summary>
        /// Written as Fields, so the same list of calls serves a message that is built in code as
        /// well as one that is read. The order differs from stAttackMagicClientCmd even where the
        /// fields look alike.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwTempID);
            c.UInt8(ref type);
            c.UInt16(ref skill);
            c.UInt32(ref dueTime);
            c.UInt32(ref attUser);
            c.UInt8(ref attType);
            c.UInt32(ref attPos);
            c.UInt16(ref direct);
            c.UInt32(ref paoDir);
        }
    }

    public sealed class stFightTankChassisHPClient() : stMagicClientCmd(FIGHT_TANK_CHASSISHP)
    {
        public uint userTempId;
        public uint chassisHP;
        public byte attackPart;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref userTempId);
            c.UInt32(ref chassisHP);
            c.UInt8(ref attackPart);
        }
    }

    public sealed class stBattleUseItemClient() : stMagicClientCmd(BATTLE_USEITEM)
    {
        public ushort itemid;
        public ushort result;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref itemid);
            c.UInt16(ref result);
        }
    }

    /// <summary>A kill, for the kill feed.</summary>
    public sealed class stBattleUserKillCountClient() : stMagicClientCmd(USER_KILLCOUNT)
    {
        public uint attTempID; // killer
        public uint defTempID; // killed
        public byte killCOunt;
        /// <summary>
        /// Holds a combination, so test single bits: 5 is eKillSign_First (1) plus
        /// eKillSign_Revenge (4), and comparing the whole value with either one would miss it.
        /// </summary>
        public uint killSign; // KillSign bits

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref attTempID);
            c.UInt32(ref defTempID);
            c.UInt8(ref killCOunt);
            // The field is a uint but goes through LowByte, not UInt32 as the ids above do. The
            // KillSign bits together make 7 and fit in a byte; a new sign of 256 or more would
            // not.
            c.LowByte(ref killSign);
        }
    }

    /// <summary>The driving and reload attributes of the player's tank.</summary>
    public sealed class stFightAttrClient() : stMagicClientCmd(FIGHT_ATTR_CLIENT)
    {
        public int mForwardSpeed;
        public int mBackSpeed;
        public int mAddSpeed;
        public int turrentRotateSpeed;
        public int hullRotateSpeed;
        public int cdtime;

        protected override void FromServer(ref FieldCodec c)
        {
            c.Int32(ref mForwardSpeed);
            c.Int32(ref mBackSpeed);
            c.Int32(ref mAddSpeed);
            c.Int32(ref turrentRotateSpeed);
            c.Int32(ref hullRotateSpeed);
            c.Int32(ref cdtime);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stBackOffMagicClientCmd() : stMagicClientCmd(BACKOFF_USERCMD_CLIENT)
    {
        /// <summary>
        /// Declaring a field does not put it in the message. To make these travel, the class needs
        /// an override of Fields or FromServer that passes them to the codec in the agreed order,
        /// and the other end must change with it.
        /// </summary>
        public uint dwTempID;
        public byte byType;
        public ushort byDirect;
        public uint x;
        public uint y;
    }

    public sealed class stBuyPkClientCmd() : stMagicClientCmd(BUY_PK_CLIENT)
    {
        public ushort pk;
    }

    public sealed class stBuyGetBackClientCmd() : stMagicClientCmd(BUY_GET_BACK_CLIENT)
    {
        public uint id;
        public byte type; // eBuyGetBack
    }

    public sealed class stReqVipGetBackClientCmd() : stMagicClientCmd(REQ_VIP_GETBACK_CLIENT)
    {
        public ushort num;
        /// <summary>
        /// An empty array rather than null, so code that walks it needs no null test.
        /// </summary>
        public stVipGetBackInfo[] info = [];
    }

    public sealed class stUnCombinClientCmd() : stMagicClientCmd(UNCOMBIN_CLIENT)
    {
        /// <summary>
        /// Stays at UN_STATE_COMBIN, the zero value, until code sets it.
        /// </summary>
        public enmUnStateType m_type;
    }

    /// <summary>
    /// The header alone says everything: receiving this parameter is the whole event.
    /// </summary>
    public sealed class stFireWorkClientCmd() : stMagicClientCmd(FIREWORK_CLIENT);

    public sealed class stSwitchCharacterObstacleClientCmd() : stMagicClientCmd(SWITCH_CHARACTER_OBSTACLE_CLIENT);

    public sealed class stCreateSkillOBjClientCmd() : stMagicClientCmd(CREATE_SKILLOBJ_CLIENT)
    {
        public uint userTempID;
        /// <summary>
        /// Each message makes its own record, so filling one in does not touch another message.
        /// </summary>
        public stSkillObjUserBase skillbase = new();
    }

    public sealed class stDelSkillOBjClientCmd() : stMagicClientCmd(DEL_SKILLOBJ_CLIENT);

    public sealed class stUpdateSkillOBjClientCmd() : stMagicClientCmd(UPDATE_SKILLOBJ_CLIENT);

    // Records without a wire form.

    public sealed class stVipGetBackInfo
    {
        public uint mId;
        public ushort mNum;
    }

    /// <summary>
    /// A plain holder that no codec call here refers to, unlike the position record in
    /// stRTMagicPosClientCmd. Its fields can be reordered without affecting any layout.
    /// </summary>
    public sealed class stSkillObjUserBase
    {
        public uint id;
        public byte damangeClear;
        public ushort distance;
        public byte moveType; // eSkillObjMoveType
        public ushort maxAdjust;
        public uint startPosX;
        public uint startPosY;
        public uint destPosX;
        public uint destPosY;
        public byte target;
        public byte range;
        public byte destrange;
    }

    // Values that the integer fields carry.

    public enum ATTACKTYPE
    {
        ATTACKTYPE_U2U = 0,
        ATTACKTYPE_U2N = 1,
        ATTACKTYPE_N2U = 2,
        ATTACKTYPE_U2B = 3,
        ATTACKTYPE_U2P = 4,
        ATTACKTYPE_N2N = 5,
        ATTACKTYPE_N2P = 6,
    }

    public enum RTMAGICENUM { RTMAGIC_FAILURE = 0, RTMAGIC_DUCK = 1, RTMAGIC_SUCCESS = 2, RTMAGIC_DIRECT_FAIL = 3 }

    /// <summary>
    /// The values are a running number and not bits: 3 is eLuck_mdamage, not a mix of 1 and 2. A
    /// hit therefore carries exactly one of them, to be compared for equality.
    /// </summary>
    public enum eLuckType
    {
        eLuck_pnormal = 0,
        eLuck_mnormal = 1,
        eLuck_pdamage = 2,
        eLuck_mdamage = 3,
        eLuck_ignorepdef = 4,
        eLuck_fatal = 5,
        eLuck_ignorepdam = 6,
        eLuck_miss = 7,
        eLuck_ignoreman = 8,
        eLuck_ignorewoman = 9,
        eLuck_ignoredam = 10,
        eLuck_xiaozhao = 11,
    }

    public enum enumPopEffect { POP_HP = 0, POP_MP = 1, POP_NUM = 2 }

    /// <summary>
    /// Each sign has its own bit so that one kill can carry several, as killSign does. A new sign
    /// must take the next free power of two, 8, and not 3, which already means first and last
    /// together.
    /// </summary>
    [Flags]
    public enum KillSign { eKillSign_None = 0, eKillSign_First = 1, eKillSign_Last = 2, eKillSign_Revenge = 4 }

    /// <summary>
    /// PKMODE_MAX is one past the last mode and not a mode itself, so a valid value is at least 0
    /// and below it.
    /// </summary>
    public enum PKMODE
    {
        PKMODE_NORMAL = 0,
        PKMODE_ENTIRE = 1,
        PKMODE_TEAM = 2,
        PKMODE_TONG = 3,
        PKMODE_SEPT = 4,
        PKMODE_COUNTRY = 5,
        PKMODE_GOODNESS = 6,
        PKMODE_ALLY = 7,
        PKMODE_CAMP = 8,
        PKMODE_MAX = 9,
    }

    public enum eAiType { eAiType_jinzhan = 0, eAiType_yuancheng = 1 }

    public enum eVipMoneyType { eVipMoneyType_dianjin = 0, eVipMoneyType_goldmine = 1 }

    public enum eBuyGetBack { eBuyGetBack_card = 0, eBuyGetBack_money = 1, eBuyGetBack_onekey = 2 }

    /// <summary>
    /// UN_STATE_NUM is one past the highest named value, not the number of names: only 0 and 200
    /// are named below it.
    /// </summary>
    public enum enmUnStateType { UN_STATE_COMBIN = 0, UN_STATE_TEAM_ATTACK_ONE_DIM = 200, UN_STATE_NUM = 201 }

    public enum eSkillObjMoveType
    {
        eSkillObjMoveType_stand = 0,
        eSkillObjMoveType_direct = 1,
        eSkillObjMoveType_directStand = 2,
        eSkillObjMoveType_leftCurve = 3,
        eSkillObjMoveType_rightCurve = 4,
    }

    /// <summary>
    /// Powers of two, so several types can be joined: 33 is SkillType_AutoAttack (1) with
    /// SkillType_MoveAttack (32). Without the Flags attribute such a sum prints as a number instead
    /// of names. SkillType_Max is -1, which has all bits set; it matches any non-zero mask and is
    /// no upper bound for a comparison or a loop.
    /// </summary>
    public enum enumSkillType
    {
        SkillType_AutoAttack = 1,
        SkillType_StaticAttack = 2,
        SkillType_State = 4,
        SkillType_Passive = 8,
        SkillType_Active = 16,
        SkillType_MoveAttack = 32,
        SkillType_TeleportAttack = 64,
        SkillType_TeleportToMeAttack = 128,
        SkillType_BackOff = 256,
        SkillType_BackTeleportAttack = 512,
        SkillType_Max = -1,
    }

    /// <summary>
    /// Bits to be joined, as in enumSkillType, with the same all-bits value of -1 at the end. The
    /// highest bit is 4096, so a combination needs more than a byte: all the named bits together
    /// make 8191.
    /// </summary>
    public enum enumSkillTargetType
    {
        SkillTarget_Self = 1,
        SkillTarget_Single = 2,
        SkillTarget_Place = 4,
        SkillTarget_Npc = 8,
        SkillTarget_Friend = 16,
        SkillTarget_Enemy = 32,
        SkillTarget_Pet = 64,
        SkillTarget_Death = 128,
        SkillTarget_Point = 256,
        SkillTarget_Summon = 512,
        SkillTarget_SelfCard = 1024,
        SkillTarget_FriendCard = 2048,
        SkillTarget_EnemyCard = 4096,
        SkillTarget_Max = -1,
    }

    /// <summary>
    /// Not a bit set, although 3 looks like 1 plus 2. The two mixed searches, 3 and 4, differ only
    /// in the order of their names, and testing 4 for the bits of npc or user finds neither, so
    /// compare whole values.
    /// </summary>
    public enum eNpcSearchType
    {
        eNpcSearchType_none = 0,
        eNpcSearchType_npc = 1,
        eNpcSearchType_user = 2,
        eNpcSearchType_npcUser = 3,
        eNpcSearchType_userNpc = 4,
    }

    public enum eMagicRange { eMagicRange_clientChoose = 100 }

    /// <summary>
    /// Bits for both camps and for NPCs, joined with or: eDefType_selfCampV (1) with
    /// eDefType_otherCampA (8) gives 9.
    /// </summary>
    [Flags]
    public enum eDefType
    {
        eDefType_selfCampV = 1,
        eDefType_otherCampV = 2,
        eDefType_selfCampA = 4,
        eDefType_otherCampA = 8,
        eDefType_npcA = 16,
    }

    public enum ReliveType { ReliveHome = 0, ReliveMoney = 1, ReliveSkill = 2, ReliveFree = 3, ReliveItem = 4 }

    public enum SceneEntryType { SceneEntry_Player = 0, SceneEntry_NPC = 1, SceneEntry_MAX = 2 }

    /// <summary>
    /// The eight directions run round the circle from 0 to 7, so the opposite one is (d + 4) % 8:
    /// right (2) gives left (6). Rule out _DIR_WRONG first, as 8 would come out as 4, which is up.
    /// Each diagonal has two names for one value, so a switch that lists both as cases does not
    /// compile.
    /// </summary>
    public enum DirEnum
    {
        _DIR_DOWN = 0,
        _DIR_RIGHTDOWN = 1,
        _DIR_DOWNRIGHT = 1,
        _DIR_RIGHT = 2,
        _DIR_UPRIGHT = 3,
        _DIR_RIGHTUP = 3,
        _DIR_UP = 4,
        _DIR_LEFTUP = 5,
        _DIR_UPLEFT = 5,
        _DIR_LEFT = 6,
        _DIR_DOWNLEFT = 7,
        _DIR_LEFTDOWN = 7,
        _DIR_WRONG = 8,
    }

    public enum eVipTeleport
    {
        eVipTeleport_no = 0,
        eVipTeleport_king = 1,
        eVipTeleport_kingJiao = 2,
        eVipTeleport_kingJiaoBian = 3,
    }

    public enum eVipPack { eVipPack_no = 0, eVipPack_1 = 1, eVipPack_2 = 2 }

    public enum eVipGua { eVipGua_no = 0, eVipGua_a = 1, eVipGua_yourbest = 2, eVipGua_ss = 3 }

    public enum eVipGuard { eVipGuard_no = 0, eVipGuard_green = 1, eVipGuard_blue = 2 }

    /// <summary>
    /// The numbers in the names are not the values: eVipCiTan_15 is 1 and eVipCiTan_20 is 2, so
    /// casting 15 to this type gives no named member.
    /// </summary>
    public enum eVipCiTan { eVipCiTan_no = 0, eVipCiTan_15 = 1, eVipCiTan_20 = 2 }

    /// <summary>
    /// The values are sparse, with jumps after 28, 124, 128 and 155, so a range check lets through
    /// numbers without a name; test for the named values instead. The last three are 1000, 2000 and
    /// 3000 plus eVipPower_honor (7). The member with the other prefix shares this number space, so
    /// 128 is taken.
    /// </summary>
    public enum eVipPower
    {
        eVipPower_no = 0,
        eVipPower_teleport = 1,
        eVipPower_tili = 2,
        eVipPower_tilinum = 3,
        eVipPower_jingying = 4,
        eVipPower_leader = 5,
        eVipPower_money = 6,
        eVipPower_honor = 7,
        eVipPower_star = 8,
        eVipPower_fumo = 9,
        eVipPower_hero = 10,
        eVipPower_pack = 11,
        eVipPower_normalgua = 12,
        eVipPower_jingyinggua = 13,
        eVipPower_jingyinaward = 14,
        eVipPower_guard = 15,
        eVipPower_citan = 16,
        eVipPower_getbackday = 17,
        eVipPower_probook = 18,
        eVipPower_patagua = 19,
        eVipPower_patanum = 20,
        eVipPower_vipbosstel = 21,
        eVipPower_ziluolanshop = 22,
        eVipPower_goldshop = 23,
        eVipPower_ticketshop = 24,
        eVipPower_goldmine = 25,
        eVipPower_gvepata = 26,
        eVipPower_noTalk = 27,
        eVipPower_goldmineopen = 28,
        eVipPower_skillpoint = 120,
        eVipPower_zuanshiReset = 121,
        eVipPower_yzReset = 122,
        eVipPower_changename = 123,
        eVipPower_ResetAbattoir = 124,
        eSetUserData_refreshtask = 128,
        eVipPower_SilverGain = 151,
        eVipPower_SilverLimit = 152,
        eVipPower_FreeRelive = 153,
        eVipPower_TankPoint = 154,
        eVipPower_GlobalPoint = 155,
        eVipPower_honor_card = 1007,
        eVipPower_honor_amoney = 2007,
        eVipPower_honor_bmoney = 3007,
    }
}

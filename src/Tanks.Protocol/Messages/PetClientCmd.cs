/*
 * Declares the messages of the pet command, of which just two have a body: stDelPetPetClientCmd is
 * laid out for the way from the server and stHorseChangeClientCmd for the way to it. In both, the
 * codec calls set the order of the fields. The other messages have a parameter byte but override
 * no layout method, so filling their fields changes nothing on the wire. The enums give names to
 * small type, mode and result numbers.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 29: pets, summons and mounts.</summary>
public static class PetClientCmd
{
    /// <summary>
    /// The numbers have gaps: 5, 7 to 10 and 13 to 20 are not taken. Use the constants and do not
    /// derive an id from its place in the list.
    /// </summary>
    public const byte SETAI_PET_CLIENT = 1;
    public const byte REQUESTDATA_PET_CLIENT = 2;
    public const byte REFRESHDATA_PET_CLIENT = 3;
    public const byte CHANGENAME_PET_CLIENT = 4;
    public const byte DELPET_PET_CLIENT = 6;
    public const byte SETTARGET_PET_CLIENT = 11;
    public const byte HP_EXP_PET_CLIENT = 12;
    public const byte HORSE_LIST_CLIENT = 21;
    public const byte HORSE_CHANGE_CLIENT = 22;
    public const byte HORSE_UPGRADE_CLIENT = 23;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stPetClientCmd(byte parameter) : stNullClientCmd(PET_CLIENT_CMD, parameter);

    public sealed class stDelPetPetClientCmd() : stPetClientCmd(DELPET_PET_CLIENT)
    {
        /// <summary>
        /// A byte here, while petType is an int enum, so comparing the two needs a cast. A value of
        /// 3 stands for PET_TYPE_SUMMON.
        /// </summary>
        public byte mType; // petType
        public uint mId; // the pet's id

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt32(ref mId);
        }
    }

    public sealed class stHorseChangeClientCmd() : stPetClientCmd(HORSE_CHANGE_CLIENT)
    {
        public ushort mHorseID;
        public uint mUser;
        public ushort mMovespeed;

        /// <summary>
        /// The calls fix both order and width: a 16-bit horse id, a 32-bit user and a 16-bit speed.
        /// Changing a field's type means changing its call too, since a ref argument must match
        /// exactly.
        /// </summary>
        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt16(ref mHorseID);
            c.UInt32(ref mUser);
            c.UInt16(ref mMovespeed);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stSetAIPetClientCmd() : stPetClientCmd(SETAI_PET_CLIENT);

    public sealed class stRequestDataPetClientCmd() : stPetClientCmd(REQUESTDATA_PET_CLIENT)
    {
        public petType type;
    }

    public sealed class stRefreshDataPetClientCmd() : stPetClientCmd(REFRESHDATA_PET_CLIENT)
    {
        public ushort mNum;
        public byte mType;
        /// <summary>
        /// Holds plain stPetData objects. They do not derive from WireRecord and list no fields for
        /// the codec.
        /// </summary>
        public stPetData[] info = [];
    }

    public sealed class stChangeNamePetClientCmd() : stPetClientCmd(CHANGENAME_PET_CLIENT)
    {
        public petType mType;
        public string mName = "";
    }

    public sealed class stSetTargetPetClientCmd() : stPetClientCmd(SETTARGET_PET_CLIENT)
    {
        public petType mType;
        public uint mTargetType;
        public uint mId;
    }

    public sealed class stHpExpPetClientCmd() : stPetClientCmd(HP_EXP_PET_CLIENT)
    {
        public petType mType;
        public uint mId;
        public ulong mHp;
        public uint mExp;
    }

    public sealed class stHorseListClientCmd() : stPetClientCmd(HORSE_LIST_CLIENT)
    {
        public ushort mNum;
        public ushort[] mInfo = [];
    }

    public sealed class stHorseUpgradeClientCmd() : stPetClientCmd(HORSE_UPGRADE_CLIENT)
    {
        /// <summary>
        /// Starts at 0, which is eHorseUpgradeRet_err, so an unfilled message reads as a failure.
        /// Success is 1.
        /// </summary>
        public byte mRet; // eHorseUpgradeRet
        public ushort mItemnum;
    }

    // Records without a wire form.

    public sealed class stPetData
    {
        public uint mTempid;
        public uint mId;
        public string mName = "";
        public byte mLv;
        public ulong mHp;
        public ulong mMaxhp;
        public uint mAtk;
        public uint mNpcatt;
        public uint mdef;
        public uint mMdef;
        public ushort mAi;
        public uint mDeathTime;
        /// <summary>
        /// Starts as PET_TYPE_NOTPET, the zero value of the enum.
        /// </summary>
        public petType mType;
        public uint mPetexp;
    }

    // Values that the integer fields carry.

    public enum petAIMode
    {
        /// <summary>
        /// Moving modes (0 and 1) and attacking modes (2 to 5) share one series, so a value names
        /// one or the other and not a combination. PETAI_MAX is one past the last mode.
        /// </summary>
        PETAI_MOVE_FOLLOW = 0,
        PETAI_MOVE_STAND = 1,
        PETAI_ATK_PUTUP = 2,
        PETAI_ATK_ACTIVE = 3,
        PETAI_ATK_PASSIVE = 4,
        PETAI_ATK_NOATK = 5,
        PETAI_MAX = 6,
    }

    /// <summary>
    /// eRefreshTypeNum is the number of kinds, 3, and not a kind itself.
    /// </summary>
    public enum enumRefreshType { eSummonPet = 0, ePetList = 1, eDeathPet = 2, eRefreshTypeNum = 3 }

    public enum eHorseUpgradeRet
    {
        eHorseUpgradeRet_err = 0,
        eHorseUpgradeRet_succ = 1,
        eHorseUpgradeRet_no_item = 2,
        eHorseUpgradeRet_no_itemnum = 3,
        eHorseUpgradeRet_maxlv = 4,
    }

    public enum petType
    {
        PET_TYPE_NOTPET = 0,
        PET_TYPE_RIDE = 1,
        PET_TYPE_PET = 2,
        PET_TYPE_SUMMON = 3,
        PET_TYPE_TOTEM = 4,
        PET_TYPE_GUARDNPC = 5,
        PET_TYPE_SEMI = 6,
        PET_TYPE_CARTOON = 7,
    }
}

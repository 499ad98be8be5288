using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 11: the player's cards, the shells that a tank loads, and the steps that count a battle in.</summary>
public static class CardClinetCmd
{
    public const byte CARD_INFO_CLIENT = 1;
    public const byte LEVEL_UP_CARD_CLIENT = 2;
    public const byte UP_CARD_CLIENT = 3;
    public const byte CHANGE_CARD_CLIENT = 4;
    public const byte USE_CARD_EXP_CLIENT = 5;
    public const byte REQ_CARD_LIST_CLIENT = 6;
    public const byte FIGHT_CARD_LIST_CLIENT = 7;
    public const byte REQ_CARD_STATE_DATA = 8;
    public const byte RET_CARD_STATE_DATA = 9;
    public const byte REQ_CARD_GET_DATA = 10;
    public const byte NOTIFY_NEW_DATA_CLIENT = 11;
    public const byte NOTIFY_COPY_NPC_STEP_CLIENT = 12;
    public const byte CARD_SKILL_ACTION_CLIENT = 13;
    public const byte CHANGE_CARD_LIST_CLIENT = 14;
    public const byte M_FIGHT_CARD_LIST_CLIENT = 15;
    public const byte CARD_STATE_INFO_CLIENT = 16;
    public const byte PK_FIGHT_CARD_LIST_CLIENT = 17;
    public const byte CARD_YUAN_LIST_CLIENT = 18;
    public const byte FIGHT_CARD_POWER_CLIENT = 19;
    public const byte NOTIFY_MARK_CLIENT = 20;
    public const byte EXCHANGE_CARD_LIST_CLIENT = 21;
    public const byte CHANGE_SHELL_CLIENT = 30;
    public const byte LOAD_CLIPSHELL_CLIENT = 31;
    public const byte SHELL_COUNT_CLIENT = 32;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stCardClientCmd(byte parameter) : stNullClientCmd(CARD_CLIENT_CMD, parameter);

    public sealed class stCardInfoClientCmd() : stCardClientCmd(CARD_INFO_CLIENT)
    {
        public ushort mNum;
        public stCardInfo[] mInfo = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref mNum, ref mInfo);
    }

    public sealed class stLevelUpCardClientCmd() : stCardClientCmd(LEVEL_UP_CARD_CLIENT)
    {
        public byte mType;
        public ushort mId;
        public ushort mNum;
        public byte mRet; // eUpRet: 0 failed, 1 done

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt16(ref mId);
            c.UInt16(ref mNum);
            c.UInt8(ref mRet);
        }
    }

    public sealed class stUpCardClientCmd() : stCardClientCmd(UP_CARD_CLIENT)
    {
        public ushort mCard;
        public byte mType;
        public uint mValue;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref mCard);
            c.UInt8(ref mType);
            c.UInt32(ref mValue);
        }
    }

    public sealed class stChangeCardClientCmd() : stCardClientCmd(CHANGE_CARD_CLIENT)
    {
        public ushort mCard;

        protected override void ToServer(ref FieldCodec c) => c.UInt16(ref mCard);
    }

    public sealed class stReqCardListClientCmd() : stCardClientCmd(REQ_CARD_LIST_CLIENT)
    {
        public byte mType; // eCardListType

        protected override void ToServer(ref FieldCodec c) => c.UInt8(ref mType);
    }

    public sealed class stReqCardStateDataClientCmd() : stCardClientCmd(REQ_CARD_STATE_DATA)
    {
        public ushort mCardID;

        protected override void ToServer(ref FieldCodec c) => c.UInt16(ref mCardID);
    }

    public sealed class stRetCardStateDataClientCmd() : stCardClientCmd(RET_CARD_STATE_DATA)
    {
        public stCardStateData mStateData = new();

        protected override void FromServer(ref FieldCodec c) => c.Record(mStateData);
    }

    public sealed class stReqCardGetClientCmd() : stCardClientCmd(REQ_CARD_GET_DATA)
    {
        public byte mType; // eCardGet
        public ushort mCardID;
        public ushort mCardNum;
        public ushort mItem;
        public ushort mCardStar;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt16(ref mCardID);
            c.UInt16(ref mCardNum);
            c.UInt16(ref mItem);
            c.UInt16(ref mCardStar);
        }
    }

    public sealed class stNotifyNewDataClientCmd() : stCardClientCmd(NOTIFY_NEW_DATA_CLIENT)
    {
        public byte mType; // eNotifyNew

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref mType);
    }

    /// <summary>A step of the count-in that starts a battle.</summary>
    public sealed class stNotifyCopyNpcStepClientCmd() : stCardClientCmd(NOTIFY_COPY_NPC_STEP_CLIENT)
    {
        public byte mStep; // the client acts on steps 2, 3 and 4
        public uint mGameTime;
        public byte mMaxStep;
        public ushort mNpcID;
        public ushort mNpcX;
        public ushort mNpcY;
        public string mNpcName = "";
        public ushort mSkill;
        public ushort mCopyID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mStep);
            c.UInt32(ref mGameTime);
            c.UInt8(ref mMaxStep);
            c.UInt16(ref mNpcID);
            c.UInt16(ref mNpcX);
            c.UInt16(ref mNpcY);
            c.Text(ref mNpcName, NAME_SIZE_MAX + 1);
            c.UInt16(ref mSkill);
            c.UInt16(ref mCopyID);
        }
    }

    public sealed class stCardSkillActionClientCmd() : stCardClientCmd(CARD_SKILL_ACTION_CLIENT)
    {
        public byte mType;
        public ushort mCard;
        public uint mValue;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt16(ref mCard);
            c.UInt32(ref mValue);
        }
    }

    public sealed class stChangeCardListClientCmd() : stCardClientCmd(CHANGE_CARD_LIST_CLIENT)
    {
        public stChangeCardInfo[] mCards = FixedArray.Of<stChangeCardInfo>(5);

        protected override void FromServer(ref FieldCodec c) => c.Records(mCards);
    }

    public sealed class stMobileFightCardListClientCmd() : stCardClientCmd(M_FIGHT_CARD_LIST_CLIENT)
    {
        public byte mType;
        public ushort mCurCard;
        public byte mChangeCD;
        public byte mMaxChangeCD;
        public stFightCardInfo[] mCards = FixedArray.Of<stFightCardInfo>(5);

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt16(ref mCurCard);
            c.UInt8(ref mChangeCD);
            c.UInt8(ref mMaxChangeCD);
            c.Records(mCards);
        }
    }

    public sealed class stCardStateInfoClientCmd() : stCardClientCmd(CARD_STATE_INFO_CLIENT)
    {
        public byte mType;
        public ushort mNum;
        public stCardState[] mInfo = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.Records(ref mNum, ref mInfo);
        }
    }

    public sealed class stPKCardListClientCmd() : stCardClientCmd(PK_FIGHT_CARD_LIST_CLIENT)
    {
        public ushort mCurCard;
        public byte mChangeCD;
        public byte mMaxChangeCD;
        public stFightCardInfo[] mCards = FixedArray.Of<stFightCardInfo>(5);

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref mCurCard);
            c.UInt8(ref mChangeCD);
            c.UInt8(ref mMaxChangeCD);
            c.Records(mCards);
        }
    }

    public sealed class stCardYuanListClientCmd() : stCardClientCmd(CARD_YUAN_LIST_CLIENT)
    {
        public byte mType; // eYuanType
        public ushort mNum;
        public stCardYuanInfo[] mInfo = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.Records(ref mNum, ref mInfo);
        }
    }

    public sealed class stReqFightCardPowerClientCmd() : stCardClientCmd(FIGHT_CARD_POWER_CLIENT)
    {
        public byte mType;
        public uint mPower;
        public ushort mNum;
        public stPowerCardInfo[] mInfo = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt32(ref mPower);
            c.Records(ref mNum, ref mInfo);
        }
    }

    public sealed class stNotifyMarkClientCmd() : stCardClientCmd(NOTIFY_MARK_CLIENT)
    {
        public uint mMark; // enumHintSign bits

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref mMark);
    }

    public sealed class stExchangeCardListClientCmd() : stCardClientCmd(EXCHANGE_CARD_LIST_CLIENT)
    {
        public byte mType1;
        public byte mType2;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt8(ref mType1);
            c.UInt8(ref mType2);
        }
    }

    public sealed class stChangeShellClientCmd() : stCardClientCmd(CHANGE_SHELL_CLIENT)
    {
        public ushort mTankID;
        public ushort mShellID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mTankID);
            c.UInt16(ref mShellID);
        }
    }

    public sealed class stLoadClipShellClientCmd() : stCardClientCmd(LOAD_CLIPSHELL_CLIENT)
    {
        public byte mLoadShellFlag;

        protected override void Fields(ref FieldCodec c) => c.UInt8(ref mLoadShellFlag);
    }

    public sealed class stShellCountClientCmd() : stCardClientCmd(SHELL_COUNT_CLIENT)
    {
        public uint mShellCount;
        public byte mClipCount;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mShellCount);
            c.UInt8(ref mClipCount);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stUseCardExpClientCmd() : stCardClientCmd(USE_CARD_EXP_CLIENT);

    public sealed class stFightCardListClientCmd() : stCardClientCmd(FIGHT_CARD_LIST_CLIENT)
    {
        public byte mType;
        public ushort mCurCard;
        public byte mChangeCD;
        public byte mMaxChangeCD;
        public stFightCardInfo[] cards = FixedArray.Of<stFightCardInfo>(10);
    }

    // Sub-records.

    /// <summary>One card.</summary>
    public sealed class stCardInfo : WireRecord
    {
        public ushort mCardId;
        public byte mSummoned;
        public byte mStar;
        public byte mQuality;
        public byte mQualityState;
        public uint mExp;
        public byte[] mSkillLevel = new byte[(int)eCardSkill.eCardSkill_max]; // by eCardSkill
        public uint mPower;
        public uint mShenqi;
        public uint mTongling;
        public uint mZhouyin;
        public ushort mShellID;
        public ushort[] equip = new ushort[10]; // equipment ids, in slot order
        public uint validTime;
        public uint fightCount;
        public uint winFightCount;
        public ushort repairID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mCardId);
            c.UInt8(ref mSummoned);
            c.UInt8(ref mStar);
            c.UInt8(ref mQuality);
            c.UInt8(ref mQualityState);
            c.UInt32(ref mExp);
            c.Numbers(mSkillLevel);
            c.UInt32(ref mPower);
            c.UInt32(ref mShenqi);
            c.UInt32(ref mTongling);
            c.UInt32(ref mZhouyin);
            c.UInt16(ref mShellID);
            c.Numbers(equip);
            c.UInt32(ref validTime);
            c.UInt32(ref fightCount);
            c.UInt32(ref winFightCount);
            c.UInt16(ref repairID);
        }
    }

    /// <summary>The full attributes of one card.</summary>
    public sealed class stCardStateData : WireRecord
    {
        public ushort mCardID;
        public uint mdwUserID;
        public uint mdwUserTempID;
        public uint mMaxhp;
        public uint mMaxmp;
        public uint mMaxsp;
        public uint mResumehp;
        public uint mResumemp;
        public uint mResumesp;
        public uint mPdamage;
        public uint mMaxpdamage;
        public uint mMdamage;
        public uint mMaxmdamage;
        public uint mPdefence;
        public uint mMdefence;
        public ulong mNextexp;
        public ushort mAttackspeed;
        public ushort mMovespeed;
        public short mAttackrating;
        public short mAttackdodge;
        public ushort mBang;
        public ushort mBangdef;
        public ushort mCharm;
        public ushort mBangdamage;
        public ushort mTwodefence;
        public ushort mFatalrate;
        public ushort mHitRecovery;
        public ushort mXiXue;
        public ushort mNpcdamage;
        public ushort mStr;
        public ushort mInte;
        public ushort mDex;
        public uint mRealdam;
        public uint mRealdef;
        public ushort mDpddam;
        public ushort mDmddam;
        public uint mAddPower;
        public uint[] mPluginexp = new uint[3];
        public uint mPower;
        public int[] tankAttribute = new int[TankAttributeCount];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mCardID);
            c.UInt32(ref mdwUserID);
            c.UInt32(ref mdwUserTempID);
            c.UInt32(ref mMaxhp);
            c.UInt32(ref mMaxmp);
            c.UInt32(ref mMaxsp);
            c.UInt32(ref mResumehp);
            c.UInt32(ref mResumemp);
            c.UInt32(ref mResumesp);
            c.UInt32(ref mPdamage);
            c.UInt32(ref mMaxpdamage);
            c.UInt32(ref mMdamage);
            c.UInt32(ref mMaxmdamage);
            c.UInt32(ref mPdefence);
            c.UInt32(ref mMdefence);
            c.UInt64(ref mNextexp);
            c.UInt16(ref mAttackspeed);
            c.UInt16(ref mMovespeed);
            c.Int16(ref mAttackrating);
            c.Int16(ref mAttackdodge);
            c.UInt16(ref mBang);
            c.UInt16(ref mBangdef);
            c.UInt16(ref mCharm);
            c.UInt16(ref mBangdamage);
            c.UInt16(ref mTwodefence);
            c.UInt16(ref mFatalrate);
            c.UInt16(ref mHitRecovery);
            c.UInt16(ref mXiXue);
            c.UInt16(ref mNpcdamage);
            c.UInt16(ref mStr);
            c.UInt16(ref mInte);
            c.UInt16(ref mDex);
            c.UInt32(ref mRealdam);
            c.UInt32(ref mRealdef);
            c.UInt16(ref mDpddam);
            c.UInt16(ref mDmddam);
            c.UInt32(ref mAddPower);
            c.Numbers(mPluginexp);
            c.UInt32(ref mPower);
            c.Numbers(tankAttribute);
        }
    }

    /// <summary>A card's health and state.</summary>
    public sealed class stCardState : WireRecord
    {
        public ushort mId;
        public uint mHp;
        public uint mMaxhp;
        public uint mMp;
        public byte mState;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mId);
            c.UInt32(ref mHp);
            c.UInt32(ref mMaxhp);
            c.UInt32(ref mMp);
            c.UInt8(ref mState);
        }
    }

    /// <summary>A card that takes part in a fight.</summary>
    public sealed class stFightCardInfo : WireRecord
    {
        public ushort mId;
        public byte mQuality;
        public byte mState; // eFightCardStat
        public uint mHp;
        public uint mMaxhp;
        public byte mIsMercenary; // non-zero: a mercenary card
        public ushort mMp;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mId);
            c.UInt8(ref mQuality);
            c.UInt8(ref mState);
            c.UInt32(ref mHp);
            c.UInt32(ref mMaxhp);
            c.UInt8(ref mIsMercenary);
            c.UInt16(ref mMp);
        }
    }

    /// <summary>A card's star and level.</summary>
    public sealed class stCardYuanInfo : WireRecord
    {
        public ushort mId;
        public byte mStar;
        public ushort mLevel;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mId);
            c.UInt8(ref mStar);
            c.UInt16(ref mLevel);
        }
    }

    /// <summary>A card that can be changed to.</summary>
    public sealed class stChangeCardInfo : WireRecord
    {
        public ushort mId;
        public uint mHp;
        public uint mMaxhp;
        public ushort mMp;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mId);
            c.UInt32(ref mHp);
            c.UInt32(ref mMaxhp);
            c.UInt16(ref mMp);
        }
    }

    /// <summary>A card that counts towards a team's power.</summary>
    public sealed class stPowerCardInfo : WireRecord
    {
        public ushort mId;
        public byte mIsMercenary;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mId);
            c.UInt8(ref mIsMercenary);
        }
    }

    // Values that the integer fields carry.

    public enum eCardSkill
    {
        eCardSkill_q = 0,
        eCardSkill_w = 1,
        eCardSkill_e = 2,
        eCardSkill_r = 3,
        eCardSkill_6 = 4,
        eCardSkill_7 = 5,
        eCardSkill_8 = 6,
        eCardSkill_max = 7,
    }

    public enum eUpCard
    {
        eUpCard_summon = 0,
        eUpCard_levelUpItem = 1,
        eUpCard_qualityUpItem = 2,
        eUpCard_starUpItem = 3,
        eUpCard_skillUp = 4,
        eUpCard_setupItem = 5,
        eUpCard_artifactg = 6,
        eUpCard_medal = 7,
        eUpCard_wing = 8,
    }

    public enum eUpRet
    {
        eUpRet_fail = 0,
        eUpRet_ok = 1,
        eUpRet_summoned = 2,
        eUpRet_nocard = 3,
        eUpRet_item = 4,
        eUpRet_nosummon = 5,
        eUpRet_nomoney = 6,
        eUpRet_nohonor = 7,
        eUpRet_level = 8,
    }

    public enum eCardValue { eCardValue_exp = 0, eCardValue_quality = 1, eCardValue_star = 2 }

    public enum eFightCardStat { eFightCardStat_lock = 0, eFightCardStat_normal = 1, eFightCardStat_dead = 2 }

    public enum eCardGet { eCardGet_summon = 0, eCardGet_change = 1 }

    public enum eNotifyNew
    {
        eNotifyNew_mercenary = 0,
        eNotifyNew_applyList = 1,
        eNotifyNew_pklog = 2,
        eNotifyNew_countryApplyList = 3,
        eNotifyNew_countryActive = 4,
    }

    [Flags]
    public enum enumHintSign { eMark_freeShop = 1, eMark_yewaiBoss = 2, eMark_yuanZhengHero = 4 }

    public enum eCopyNpcState
    {
        eCopyNpcState_normal = 1,
        eCopyNpcState_1 = 2,
        eCopyNpcState_2 = 3,
        eCopyNpcState_3 = 4,
        eCopyNpcState_4 = 5,
    }

    public enum eYuanType { eYuanType_fight = 0, eYuanType_all = 1 }

    public enum eCardListType
    {
        eCardListType_normal = 0,
        eCardListType_temp = 1,
        eCardListType_equipCopy = 2,
        eCardListType_heroCopy = 3,
        eCardListType_pataCopy = 4,
        eCardListType_yuanzhengCopy = 5,
        eCardListType_wuMianCopy = 6,
        eCardListType_moMianCopy = 7,
        eCardListType_nvWuShenCopy = 8,
        eCardListType_cardCopy = 9,
        eCardListType_expCopy = 10,
        eCardListType_zuanshiCopy = 11,
        eCardListType_pkAtt = 12,
        eCardListType_pkDef = 13,
        eCardListType_unionCopy = 14,
        eCardListType_abattoirCopy1 = 15,
        eCardListType_abattoirCopy2 = 16,
        eCardListType_abattoirCopy3 = 17,
        eCardListType_bureaucratAttCopy1 = 18,
        eCardListType_bureaucratAttCopy2 = 19,
        eCardListType_bureaucratAttCopy3 = 20,
        eCardListType_bureaucratDefCopy1 = 21,
        eCardListType_bureaucratDefCopy2 = 22,
        eCardListType_bureaucratDefCopy3 = 23,
        eCardListType_max = 24,
    }

    public enum CardSkillType
    {
        eCardSkill_none = 0,
        eCardSkill_reliveOne = 1,
        eCardSkill_reliveAll = 2,
        eCardSkill_healLeast = 3,
        eCardSkill_healAll = 4,
        eCardSkill_damageAll = 5,
        eCardSkill_ignoreDam = 6,
        eCardSkill_speedup = 7,
        eCardSkill_pdamup = 8,
        eCardSkill_pdamuppercent = 9,
        eCardSkill_mdamup = 10,
        eCardSkill_mdamuppercent = 11,
        eCardSkill_maxhp = 12,
        eCardSkill_maxhppercent = 13,
        eCardSkill_atrating = 14,
        eCardSkill_hpspeedup = 15,
        eCardSkill_mpspeedup = 16,
        eCardSkill_akdodge = 17,
        eCardSkill_hp = 18,
        eCardSkill_hppercent = 19,
        eCardSkill_mp = 20,
        eCardSkill_mppercent = 21,
        eCardSkill_bang = 22,
        eCardSkill_realdef = 23,
        eCardSkill_bangdef = 24,
        eCardSkill_hitRecovery = 25,
        eCardSkill_cardudam = 26,
        eCardSkill_cardudamp = 27,
        eCardSkill_cardupdef = 28,
        eCardSkill_cardupdefp = 29,
        eCardSkill_cardumdef = 30,
        eCardSkill_cardumdefp = 31,
        eCardSkill_cardaddhp = 32,
        eCardSkill_cardaddhpp = 33,
        eCardSkill_cardbang = 34,
        eCardSkill_cardbangdamage = 35,
        eCardSkill_cardhpresume = 36,
        eCardSkill_cardhpresumep = 37,
        eCardSkill_cardmovespeed = 38,
        eCardSkill_cardmovespeedp = 39,
        eCardSkill_ignoreBadState = 40,
        eCardSkill_cardaddmp = 41,
        eCardSkill_cardaddmpperent = 42,
    }
}

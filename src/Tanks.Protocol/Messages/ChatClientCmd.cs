/*
 * Declares the message types, parameter numbers and field values of the chat command family. A
 * concrete message derives from stChatClientCmd and passes it a parameter constant; the base adds
 * CHAT_CLIENT_CMD, so the pair labels the message. A message with a body overrides Fields, or
 * FromServer when only that direction is described, and hands its fields to the codec one by one.
 * The order of those codec calls is the order on the wire, so both ends must agree on it. Nothing
 * here acts on a message: the types hold values and describe their layout, and the enums at the
 * end give meaning to plain byte fields.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 14: chat, system texts, quick-chat in battle, teams and channels.</summary>
public static class ChatClientCmd
{
    /// <summary>
    /// The byte that a message passes to its base constructor as the parameter. Public constants
    /// are copied into the assemblies that use them, so after changing a value every user must be
    /// rebuilt, and the other end must learn the same number.
    /// </summary>
    public const byte ALL_CHAT_USERCMD_CLIENT = 1;
    public const byte REMOVE_TEAM_USERCMD_CLIENT = 2;
    public const byte ADD_TEAMMEMBER_USERCMD_CLIENT = 3;
    public const byte REMOVE_TEAMMEMBER_USERCMD_CLIENT = 4;
    public const byte REQUEST_TEAM_USERCMD_CLIENT = 5;
    public const byte ANSWER_TEAM_USERCMD_CLIENT = 6;
    public const byte CREATE_CHANNEL_USERCMD_CLIENT = 7;
    public const byte INVITE_CHANNEL_USERCMD_CLIENT = 8;
    public const byte JOIN_CHANNEL_USERCMD_CLIENT = 9;
    public const byte LEAVE_CHANNEL_USERCMD_CLIENT = 10;
    public const byte REQUEST_TEAMMEMBER_POSITION_CLIENT = 11;
    /// <summary>
    /// Equal to REQUEST_TEAMMEMBER_POSITION_CLIENT, so the parameter alone cannot tell the request
    /// from the return. A switch with both constants as case labels does not compile.
    /// </summary>
    public const byte RETURN_TEAMMEMBER_POSITION_CLIENT = 11;
    public const byte QUESTION_OBJECT_CLIENT = 12;
    public const byte RETURN_QUESTION_OBJECT_CLINET = 13;
    public const byte TEAMMEMBER_OFFLINE_CLIENT = 14;
    public const byte AUTO_REPLY_CLIENT = 15;
    public const byte GET_ITEM_LIST_CLIENT = 16;
    /// <summary>
    /// There is no constant here for 17 and 18, nor for 21 and 22, so a parameter must not be taken
    /// for a position in this list.
    /// </summary>
    public const byte FRESH_TEAMMEMBER_CLIENT = 19;
    public const byte DIRTY_USER_CLIENT = 20;
    public const byte REQUEST_COUNTRY_HELP_CLIENT = 23;
    public const byte KILL_FOREIGNER_CLIENT = 24;
    public const byte REFRESH_BOSS_CLIENT = 25;
    public const byte KILL_BOSS_CLIENT = 26;
    public const byte REQUEST_CHANGE_TEAM_LEADER_CLIENT = 27;
    public const byte SET_AUTOINTOTEAM_CLIENT = 28;
    public const byte RANDOM_SPEAK_CLIENT = 29;
    public const byte REQUESTBRIEFUSERINFO_CLIENT = 30;
    public const byte RETURNBRIEFUSERINFO_CLIENT = 31;
    public const byte REQUESTUNIONINFO_CLIENT = 32;
    public const byte RETURNUNIONINFO_CLIENT = 33;
    public const byte CREATENEWTEAM_CLIENT = 34;
    public const byte TEAMMEMBER_ONLINE_CLIENT = 35;
    public const byte SERVER_COUNT_DOWN_CLIENT = 36;
    public const byte YUYANBAO_VARS_CLIENT = 37;
    public const byte TEAM_SHORTCUT_CMD_CLIENT = 38;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stChatClientCmd(byte parameter) : stNullClientCmd(CHAT_CLIENT_CMD, parameter);

    /// <summary>A line of chat, or a developer command.</summary>
    public sealed class stChannelChatClientCmd() : stChatClientCmd(ALL_CHAT_USERCMD_CLIENT)
    {
        /// <summary>
        /// A new message holds 0, which is no member of enumChatType, so the sender has to choose a
        /// type. The enum is int-based and needs a cast: (byte)enumChatType.CHAT_TYPE_TEAM gives 3.
        /// </summary>
        public byte mdwType; // enumChatType
        /// <summary>
        /// The default 1 is INFO_TYPE_SYS. enumSysInfoType has no member for 0, so without this
        /// initial value an untouched message would carry an undefined type.
        /// </summary>
        public byte mdwSysInfoType = 1; // enumSysInfoType
        public uint mdwFromID;
        public uint mdwToID;
        public uint mdwChatTime;
        public string mStrName = "";
        public string mStrChat = "";
        public byte mCurgrade;
        public byte mViplevel;

        /// <summary>
        /// The calls fix the layout, not the declarations above. Moving a call or changing its
        /// width shifts whatever follows, and an end that was not changed with it reads wrong
        /// values.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mdwType);
            c.UInt8(ref mdwSysInfoType);
            c.UInt32(ref mdwFromID);
            c.UInt32(ref mdwToID);
            c.UInt32(ref mdwChatTime);
            c.Text(ref mStrName, NAME_SIZE_MAX);
            // The chat line has its own bound, CHAT_INFO_MAX, while the name before it uses
            // NAME_SIZE_MAX; keep the two apart when editing.
            c.Text(ref mStrChat, CHAT_INFO_MAX);
            c.UInt8(ref mCurgrade);
            c.UInt8(ref mViplevel);
        }
    }

    /// <summary>
    /// Gives a place as a map name and two coordinates. The coordinates are unsigned 16-bit values,
    /// so they run from 0 to 65535 and a negative position cannot be expressed.
    /// </summary>
    public sealed class stRequestCountryHelpClientCmd() : stChatClientCmd(REQUEST_COUNTRY_HELP_CLIENT)
    {
        public string mMapName = "";
        public ushort mX;
        public ushort mY;

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref mMapName, NAME_SIZE_MAX);
            c.UInt16(ref mX);
            c.UInt16(ref mY);
        }
    }

    /// <summary>
    /// The country and the time are single bytes, so a wider number must be checked before it is
    /// cast: in an unchecked context 300 would become 44.
    /// </summary>
    public sealed class stRefreshBossClientCmd() : stChatClientCmd(REFRESH_BOSS_CLIENT)
    {
        public uint mNpcid;
        public byte mCountry;
        public string mMapName = "";
        public byte mTime;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mNpcid);
            c.UInt8(ref mCountry);
            c.Text(ref mMapName, NAME_SIZE_MAX);
            c.UInt8(ref mTime);
        }
    }

    /// <summary>A system text by number, with the texts for its variables.</summary>
    public sealed class stYuYanBaoVarsClientCmd() : stChatClientCmd(YUYANBAO_VARS_CLIENT)
    {
        public byte mdwType;
        /// <summary>
        /// Has no initial value, unlike the field of the same name in stChannelChatClientCmd. It
        /// stays 0, which is no member of enumSysInfoType, until a message is read or a caller sets
        /// it.
        /// </summary>
        public byte mdwSysInfoType;
        public ushort mYuyanbao; // the text's number
        /// <summary>
        /// Counts the entries of mVarvalue; as a byte it limits one message to 255 texts.
        /// </summary>
        public byte mCount;
        public string[] mVarvalue = []; // the variable texts

        /// <summary>
        /// The override is FromServer and not Fields, so this layout covers the way from server to
        /// client only.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mdwType);
            c.UInt8(ref mdwSysInfoType);
            c.UInt16(ref mYuyanbao);
            // Count and array are both passed by ref, which lets the codec replace the empty
            // starting array. After reading a message with a count of 2, mVarvalue holds two
            // texts.
            c.Texts(ref mCount, ref mVarvalue, NAME_SIZE_MAX);
        }
    }

    /// <summary>A quick-chat call to the team.</summary>
    public sealed class stTeamShortcutCmdClientCmd() : stChatClientCmd(TEAM_SHORTCUT_CMD_CLIENT)
    {
        /// <summary>
        /// A new message already stands for TShortcut_LoadShell, because that member is 0. Set the
        /// field explicitly, since a forgotten assignment looks like a real call.
        /// </summary>
        public byte enumType; // enumShortChatType
        public uint tempId;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref enumType);
            c.UInt32(ref tempId);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stRemoveTeamClientCmd() : stChatClientCmd(REMOVE_TEAM_USERCMD_CLIENT);

    public sealed class stAddTeamMemberClientCmd() : stChatClientCmd(ADD_TEAMMEMBER_USERCMD_CLIENT);

    /// <summary>
    /// To make such fields travel, a class has to override Fields, FromServer or ToServer and pass
    /// each field to the codec, with the other end changed at the same time.
    /// </summary>
    public sealed class stRemoveTeamMemberClientCmd() : stChatClientCmd(REMOVE_TEAMMEMBER_USERCMD_CLIENT)
    {
        public uint dwTeamID;
        public uint userid;
    }

    public sealed class stRequestTeamClientCmd() : stChatClientCmd(REQUEST_TEAM_USERCMD_CLIENT);

    public sealed class stAnswerTeamClientCmd() : stChatClientCmd(ANSWER_TEAM_USERCMD_CLIENT)
    {
        public uint dwRequestUserID;
        public uint dwAnswerUserID;
        public byte byAgree;
        public byte applyOrInvite;
    }

    public sealed class stCreateChannelClientCmd() : stChatClientCmd(CREATE_CHANNEL_USERCMD_CLIENT)
    {
        public uint dwChannelID;
        public uint dwClientID;
        public string name = "";
        public string name2 = "";
    }

    public sealed class stInvite_ChannelClientCmd() : stChatClientCmd(INVITE_CHANNEL_USERCMD_CLIENT)
    {
        public uint dwChannelID;
        public string name = "";
        public uint dwCharType;
    }

    public sealed class stJoin_ChannelClientCmd() : stChatClientCmd(JOIN_CHANNEL_USERCMD_CLIENT)
    {
        public uint dwChannelID;
        public string name = "";
    }

    public sealed class stLeave_ChannelClientCmd() : stChatClientCmd(LEAVE_CHANNEL_USERCMD_CLIENT);

    public sealed class stRequestTeamMemberPositionClientCmd() : stChatClientCmd(REQUEST_TEAMMEMBER_POSITION_CLIENT);

    /// <summary>
    /// Carries the same parameter value as stRequestTeamMemberPositionClientCmd, so in memory the
    /// two are told apart by their type.
    /// </summary>
    public sealed class stReturnTeamMemberPositionClientCmd() : stChatClientCmd(RETURN_TEAMMEMBER_POSITION_CLIENT);

    public sealed class stQuestionObjectClientCmd() : stChatClientCmd(QUESTION_OBJECT_CLIENT);

    public sealed class stReturnQuestionObjectClientCmd() : stChatClientCmd(RETURN_QUESTION_OBJECT_CLINET);

    public sealed class stTeamMemberOfflineClientCmd() : stChatClientCmd(TEAMMEMBER_OFFLINE_CLIENT);

    public sealed class stAutoReplyClientCmd() : stChatClientCmd(AUTO_REPLY_CLIENT);

    public sealed class stGetItemListClientCmd() : stChatClientCmd(GET_ITEM_LIST_CLIENT);

    /// <summary>
    /// The health values have 32 bits but dwMaxMp and dwMp only 16, in spite of the shared prefix,
    /// so an Mp value above 65535 does not fit.
    /// </summary>
    public sealed class stFreshTeamMemberClientCmd() : stChatClientCmd(FRESH_TEAMMEMBER_CLIENT)
    {
        public uint userid;
        public uint dwMaxHealth;
        public uint dwHealth;
        public uint curCard;
        public uint cardLevel;
        public ushort level;
        public ushort dwMaxMp;
        public ushort dwMp;
    }

    public sealed class stDirtyUserClientCmd() : stChatClientCmd(DIRTY_USER_CLIENT)
    {
        public byte type;
    }

    public sealed class stKillForeignerClientCmd() : stChatClientCmd(KILL_FOREIGNER_CLIENT);

    public sealed class stKillBossClientCmd() : stChatClientCmd(KILL_BOSS_CLIENT);

    public sealed class stRequestChangeTeamLeaderClientCmd() : stChatClientCmd(REQUEST_CHANGE_TEAM_LEADER_CLIENT)
    {
        public uint newLeaderUserID;
    }

    public sealed class stSetAutoIntoTeamClientCmd() : stChatClientCmd(SET_AUTOINTOTEAM_CLIENT)
    {
        public byte autoIntoTeam;
    }

    public sealed class stRandomSpeakTeamClientCmd() : stChatClientCmd(RANDOM_SPEAK_CLIENT);

    public sealed class stRequestBriefUserInfoClientCmd() : stChatClientCmd(REQUESTBRIEFUSERINFO_CLIENT)
    {
        public uint mytempid;
        public uint tempid;
    }

    public sealed class stReturnBriefUserInfoClientCmd() : stChatClientCmd(RETURNBRIEFUSERINFO_CLIENT);

    public sealed class stRequestUnionInfoClientCmd() : stChatClientCmd(REQUESTUNIONINFO_CLIENT)
    {
        public uint unionid;
    }

    public sealed class stReturnUnionInfoClientCmd() : stChatClientCmd(RETURNUNIONINFO_CLIENT);

    public sealed class stCreateNewTeamClientCmd() : stChatClientCmd(CREATENEWTEAM_CLIENT);

    public sealed class stTeamMemberOnlineClientCmd() : stChatClientCmd(TEAMMEMBER_ONLINE_CLIENT)
    {
        public uint userid;
    }

    public sealed class stServerCountDownClientCmd() : stChatClientCmd(SERVER_COUNT_DOWN_CLIENT)
    {
        public uint delay;
        /// <summary>
        /// Starts as an empty array, so it can be looped over without a null check. No count field
        /// stands beside it, unlike mCount for mVarvalue.
        /// </summary>
        public string[] content = [];
    }

    // Records without a wire form.

    public sealed class stGetItemList
    {
        public uint mId;
        public uint mNum;
    }

    public sealed class stTeamMemberData;

    /// <summary>
    /// Despite its ClientCmd suffix this does not derive from stChatClientCmd, so it has no
    /// parameter and cannot be passed where a message is expected.
    /// </summary>
    public sealed class stTeamMemberPositionClientCmd;

    // Values that the integer fields carry.

    public enum enumChatType
    {
        CHAT_TYPE_PRIVATE = 1,
        CHAT_TYPE_NINE = 2,
        CHAT_TYPE_TEAM = 3,
        CHAT_TYPE_FRIEND = 4,
        CHAT_TYPE_GM = 5,
        CHAT_TYPE_SYSTEM = 6,
        CHAT_TYPE_UNION = 7,
        CHAT_TYPE_POP = 8,
        CHAT_TYPE_COUNTRY = 9,
        CHAT_TYPE_NPC = 10,
        CHAT_TYPE_WORLD = 11,
        CHAT_TYPE_COLORWORLD = 12,
        /// <summary>
        /// One past the last type, 12, so a valid type is at least 1 and below this value. Adding a
        /// type means moving this up with it.
        /// </summary>
        CHAT_TYPE_MAX = 13,
    }

    public enum enumSysInfoType
    {
        INFO_TYPE_SYS = 1,
        INFO_TYPE_GAME = 2,
        INFO_TYPE_FAIL = 3,
        INFO_TYPE_MSG = 4,
        INFO_TYPE_KING = 5,
        INFO_TYPE_SCROLL = 6,
        INFO_TYPE_LAREN = 7,
        INFO_TYPE_MIDDLE = 8,
        /// <summary>
        /// An exclusive upper bound like CHAT_TYPE_MAX: the last real value is 8.
        /// </summary>
        INFO_TYPE_MAX = 9,
    }

    /// <summary>
    /// No member is 0, so a zero value names no error.
    /// </summary>
    public enum ChatError { FORBIDTALK = 1, LEVELNOENOUGH = 2, LEVELLESS15 = 3, TIMEDELAY20 = 4, SPEAKFAST = 5 }

    /// <summary>
    /// There is no MAX member here, so a range check has to name TShortcut_Refuse, 5, and must be
    /// moved when a call is added.
    /// </summary>
    public enum enumShortChatType
    {
        TShortcut_LoadShell = 0,
        TShortcut_Attack = 1,
        TShortcut_SOS = 2,
        TShortcut_Hold = 3,
        TShortcut_Agree = 4,
        TShortcut_Refuse = 5,
    }
}

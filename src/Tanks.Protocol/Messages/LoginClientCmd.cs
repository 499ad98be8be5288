using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 1: the zone list, the login at the login server and the logon at the gate.</summary>
public static class LoginClientCmd
{
    public const byte USER_VERIFY_VER_CLIENT = 1;
    public const byte SERVER_RETURN_LOGIN_FAILED_CLIENT = 3;
    public const byte SERVER_RETURN_LOGIN_OK_CLIENT = 4;
    public const byte PASSWD_LOGON_USERCMD_CLIENT = 5;
    public const byte SERVER_RETURN_COUNTRY_INFO_CLIENT = 12;
    public const byte SESSION_KEY_LOGIN_CLIENT = 13;
    public const byte REQ_PLATFORM_PAY_CLIENT = 14;
    public const byte RET_PLATFORM_PAY_CLIENT = 15;
    public const byte CLIENT_URL_CLIENT = 16;
    public const byte LOGIN_ZONE_LIST_CLIENT = 17;

    /// <summary>The version that an announcement holds until its sender sets another.</summary>
    public const uint VERIFY_GAME_VERSION = 1999;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stLoginClientCmd(byte parameter) : stNullClientCmd(LOGIN_CLIENT_CMD, parameter);

    /// <summary>The first message to the gate: the protocol version.</summary>
    public sealed class stUserVerifyVerClientCmd() : stLoginClientCmd(USER_VERIFY_VER_CLIENT)
    {
        public uint mVersion = VERIFY_GAME_VERSION;

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref mVersion);
    }

    /// <summary>The login was refused, or the account has no character yet.</summary>
    public sealed class stServerReturnLoginFailedClientCmd() : stLoginClientCmd(SERVER_RETURN_LOGIN_FAILED_CLIENT)
    {
        public byte mByReturnCode; // eLoginReturn
        public byte mByweekCountry;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mByReturnCode);
            c.UInt8(ref mByweekCountry);
        }
    }

    /// <summary>The login server's ticket for the gate. It holds the session key: never log it.</summary>
    public sealed class stServerReturnLoginSuccessClientCmd() : stLoginClientCmd(SERVER_RETURN_LOGIN_OK_CLIENT)
    {
        public uint mdwUserID;
        public uint mLoginTempID;
        public string mStrIP = ""; // gate address
        public ushort mPort; // gate port
        public byte[] mKey = new byte[GATE_SERVER_KEY_MAX]; // session key

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mdwUserID);
            c.UInt32(ref mLoginTempID);
            c.Text(ref mStrIP, IP_ADD_MAX);
            c.UInt16(ref mPort);
            c.Numbers(mKey);
        }
    }

    /// <summary>The logon at the gate, with the ticket's ids.</summary>
    public sealed class stPasswdLogonClientCmd() : stLoginClientCmd(PASSWD_LOGON_USERCMD_CLIENT)
    {
        public uint mLoginTempID;
        public uint mdwUserID;
        public string mStrName = "";
        public ushort mZone;
        public ushort mSeq; // the framing's send count
        public byte mAsOrClient; // the kind of client

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt32(ref mLoginTempID);
            c.UInt32(ref mdwUserID);
            c.Text(ref mStrName, NAME_SIZE_MAX);
            c.UInt16(ref mZone);
            c.UInt16(ref mSeq);
            c.UInt8(ref mAsOrClient);
        }
    }

    public sealed class stCountryInfoClientCmd() : stLoginClientCmd(SERVER_RETURN_COUNTRY_INFO_CLIENT)
    {
        public ushort mSize;
        public Country_Info[] mInfo = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref mSize, ref mInfo);
    }

    /// <summary>The in-house login at the login server.</summary>
    public sealed class stSessionKeyLoginClientCmd() : stLoginClientCmd(SESSION_KEY_LOGIN_CLIENT)
    {
        public string mStrName = ""; // account name
        public ushort mSessionType;
        public ushort mZone;
        public byte mWangtong;
        public byte mIsChild;

        protected override void ToServer(ref FieldCodec c)
        {
            c.Text(ref mStrName, ACCOUNT_SIZE_MAX);
            c.UInt16(ref mSessionType);
            c.UInt16(ref mZone);
            c.UInt8(ref mWangtong);
            c.UInt8(ref mIsChild);
        }
    }

    /// <summary>The request for the zone list, and the list.</summary>
    public sealed class stLoginZoneListClientCmd() : stLoginClientCmd(LOGIN_ZONE_LIST_CLIENT)
    {
        public uint mVersion;
        public ushort mZoneNum;
        public stLoginZone[]? mZoneList; // null when there are no zones

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mVersion);
            c.Count(ref mZoneNum, mZoneList?.Length ?? 0);
            if (c.Direction == Direction.FromServer) c.OptionalItems(ref mZoneList, mZoneNum);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stReqPlatformPayLoginClientCmd() : stLoginClientCmd(REQ_PLATFORM_PAY_CLIENT)
    {
        public string mStrName = "";
        public uint mMoney;
        public uint mPlatMoney;
        public uint mZone;
        public string mPayseq = "";
        public ushort mSessionType;
    }

    public sealed class stRetPlatformPayLoginClientCmd() : stLoginClientCmd(RET_PLATFORM_PAY_CLIENT)
    {
        public byte mRet;
    }

    public sealed class stClientUrlLoginClientCmd() : stLoginClientCmd(CLIENT_URL_CLIENT)
    {
        public string mUrl = "";
    }

    // Sub-records.

    /// <summary>A country of the country list.</summary>
    public sealed class Country_Info : WireRecord
    {
        public uint mId;
        public byte mEnableRegister;
        public byte mEnableLogin;
        public string mStrName = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mId);
            c.UInt8(ref mEnableRegister);
            c.UInt8(ref mEnableLogin);
            c.Text(ref mStrName, NAME_SIZE_MAX);
        }
    }

    /// <summary>A zone of the zone list.</summary>
    public sealed class stLoginZone : WireRecord
    {
        public ushort mZoneID;
        public string mZoneName = "";
        public string mZoneIPAddr = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref mZoneID);
            c.Text(ref mZoneName, NAME_SIZE_MAX);
            c.Text(ref mZoneIPAddr, NODE_IPADDR_MAX);
        }
    }

    // Records without a wire form.

    public sealed class stPlatformPayInsert;

    // Values that the integer fields carry.

    public enum eLoginReturn
    {
        eLoginReturn_unknown = 0,
        eLoginReturn_db = 1,
        eLoginReturn_idinuse = 2,
        eLoginReturn_idinclose = 3,
        eLoginReturn_gateway_err = 4,
        eLoginReturn_usermax = 5,
        eLoginReturn_waitactive = 6,
        eLoginReturn_name_err = 12,
        eLoginReturn_user_err = 13,
    }

    public enum ePayRet { ePayRet_ok = 0, ePayRet_db = 1, ePayRet_exist = 2, ePayRet_nouser = 3 }

    public enum eKickType
    {
        eKickType_fangchenmi = 0,
        eKickType_myself = 1,
        eKickType_gm = 2,
        eKickType_mergeServer = 3,
        eKickType_notready = 4,
        eKickType_fighting = 5,
    }

    public enum eCRCType { eCRCType_config = 0, eCRCType_image = 1, eCRCType_terrain = 2, eCRCType_sound = 3, eCRCType_max = 4 }
}

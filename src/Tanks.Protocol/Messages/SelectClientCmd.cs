/*
 * Describes the character-selection messages, each a class that passes its own parameter byte
 * through stSelectClientCmd, which adds SELECT_CLIENT_CMD. A body is an ordered run of codec calls
 * on the fields, so the order of the calls is the wire layout. The overridden method gives the
 * direction: FromServer for a body that arrives, ToServer for one that is sent, Fields for one
 * layout that serves both. SelectUserInfo is a record inside stUserInfoClientCmd and has no
 * parameter byte of its own.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 24: the account's character, its creation and selection, and the kick notice.</summary>
public static class SelectClientCmd
{
    public const byte USERINFO_SELECT_CLIENT = 1;
    public const byte CREATE_SELECT_CLIENT = 2;
    public const byte LOGIN_SELECT_CLIENT = 3;
    public const byte DELETE_SELECT_CLIENT = 4;
    public const byte CHECKNAME_SELECT_CLIENT = 5;
    public const byte RETURN_DELETE_SELECT_CLIENT = 6;
    public const byte UNREG_USER_SELECT_CLIENT = 7;
    public const byte DELETE_ERROR_SELECT_CLIENT = 8;
    public const byte FANG_CHEN_MI_SELECT_CLIENT = 9;

    /// <summary>
    /// Sets the length of mCharInfo. That array is coded without a count field, so both ends must
    /// agree on this number; another value moves mSize and mData.
    /// </summary>
    public const int MAX_CHARINFO = 1;

    // Bits of SelectUserInfo.mBitmask.
    public const uint CHARBASE_OK = 1;
    public const uint CHARBASE_FORBID = 2;
    /// <summary>
    /// These are single bits that combine: a mBitmask of 5 is 1 + 4, CHARBASE_OK together with
    /// CHARBASE_VIP. Test them with a mask, not with equality.
    /// </summary>
    public const uint CHARBASE_VIP = 4;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stSelectClientCmd(byte parameter) : stNullClientCmd(SELECT_CLIENT_CMD, parameter);

    /// <summary>The account's character, sent after the logon.</summary>
    public sealed class stUserInfoClientCmd() : stSelectClientCmd(USERINFO_SELECT_CLIENT)
    {
        public SelectUserInfo[] mCharInfo = FixedArray.Of<SelectUserInfo>(MAX_CHARINFO);
        public ushort mSize;
        public byte[] mData = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.Records(mCharInfo);
            // Unlike the fixed array above, mData has a count, mSize. It goes by ref because its
            // length is known only once mSize is read, so an empty default is enough.
            c.Numbers(ref mSize, ref mData);
        }
    }

    /// <summary>Creates the account's character.</summary>
    public sealed class stCreateSelectClientCmd() : stSelectClientCmd(CREATE_SELECT_CLIENT)
    {
        public string mStrUserName = "";
        public byte mProfession;
        public byte mCharType;
        public ushort mCountry;
        public byte mSex;

        protected override void ToServer(ref FieldCodec c)
        {
            c.Text(ref mStrUserName, NAME_SIZE_MAX);
            c.UInt8(ref mProfession);
            c.UInt8(ref mCharType);
            c.UInt16(ref mCountry);
            c.UInt8(ref mSex);
        }
    }

    /// <summary>Enters the world with the character.</summary>
    public sealed class stLoginSelectClientCmd() : stSelectClientCmd(LOGIN_SELECT_CLIENT)
    {
        public byte mAsOrClient;
        public uint mCharNo;
        /// <summary>
        /// A fixed block without a count. An array of another length would change the body and move
        /// mBrowserType and mFlashVersion.
        /// </summary>
        public byte[] mJpegPassport = new byte[7];
        public byte mBrowserType;
        public byte[] mFlashVersion = new byte[32];

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt8(ref mAsOrClient);
            c.UInt32(ref mCharNo);
            c.Numbers(mJpegPassport);
            c.UInt8(ref mBrowserType);
            c.Numbers(mFlashVersion);
        }
    }

    /// <summary>
    /// One layout for the question and the answer, so a request carries mErr_code too, as 0 unless
    /// it is set.
    /// </summary>
    public sealed class stCheckNameSelectClientCmd() : stSelectClientCmd(CHECKNAME_SELECT_CLIENT)
    {
        public string mName = "";
        public byte mErr_code;

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref mName, NAME_SIZE_MAX);
            c.UInt8(ref mErr_code);
        }
    }

    /// <summary>The play-time limit and other reasons for a kick.</summary>
    public sealed class stFangChenMiSelectClientCmd() : stSelectClientCmd(FANG_CHEN_MI_SELECT_CLIENT)
    {
        public byte mType;

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref mType);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stDeleteSelectClientCmd() : stSelectClientCmd(DELETE_SELECT_CLIENT);

    public sealed class stReturnDeleteSelectClientCmd() : stSelectClientCmd(RETURN_DELETE_SELECT_CLIENT);

    public sealed class stUnregUserSelectClientCmd() : stSelectClientCmd(UNREG_USER_SELECT_CLIENT);

    public sealed class stDeleteErrorSelectClientCmd() : stSelectClientCmd(DELETE_ERROR_SELECT_CLIENT);

    // Sub-records.

    /// <summary>A character of the account.</summary>
    public sealed class SelectUserInfo : WireRecord
    {
        public uint mId;
        public string mName = "";
        public byte mProfession;
        public byte mType;
        public byte mSex;
        public ushort mLevel;
        public uint mMapid;
        public string mMapName = "";
        public ushort mCountry;
        public uint mBitmask; // CHARBASE bits
        public string mCountryName = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mId);
            // The limit is one more than in stCreateSelectClientCmd and
            // stCheckNameSelectClientCmd, and it holds for the three texts of this record. Using
            // the plain NAME_SIZE_MAX here would break the match with the server's layout.
            c.Text(ref mName, NAME_SIZE_MAX + 1);
            c.UInt8(ref mProfession);
            c.UInt8(ref mType);
            c.UInt8(ref mSex);
            c.UInt16(ref mLevel);
            c.UInt32(ref mMapid);
            c.Text(ref mMapName, NAME_SIZE_MAX + 1);
            c.UInt16(ref mCountry);
            c.UInt32(ref mBitmask);
            c.Text(ref mCountryName, NAME_SIZE_MAX + 1);
        }
    }
}

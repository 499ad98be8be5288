using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 53: bug reports, and resource checks that the client does not use.</summary>
public static class CRCClientCmd
{
    public const byte REQ_CRC_CLIENT = 1;
    public const byte RET_CRC_CLIENT = 2;
    public const byte USER_BUG_COMMIT_CLIENT = 3;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stCRCClientCmd(byte parameter) : stNullClientCmd(CRC_CLIENT_CMD, parameter);

    /// <summary>An error from the client's log.</summary>
    public sealed class stUserBugCommitClientCmd() : stCRCClientCmd(USER_BUG_COMMIT_CLIENT)
    {
        public ushort mBug_type; // 0 an error, 4 an exception
        public uint mUser_id;
        public ushort mBug_size = BUG_CONTENT_MAX; // the field's length, not the text's
        public byte[] mBug_content = new byte[BUG_CONTENT_MAX]; // UTF-8, then zeros

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt16(ref mBug_type);
            c.UInt32(ref mUser_id);
            c.UInt16(ref mBug_size);
            c.Numbers(mBug_content);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stReqCRCClientCmd() : stCRCClientCmd(REQ_CRC_CLIENT);

    public sealed class stRetCRCClientCmd() : stCRCClientCmd(RET_CRC_CLIENT)
    {
        public byte mType;
        public ushort mPos;
        public uint mVersion;
        public uint crc;
        public uint num;
        public stCRCData[] info = [];
    }

    // Records without a wire form.

    public sealed class stCRCData
    {
        public uint mResource;
        public uint mCrc;
        public uint mSize;
    }
}

/*
 * Lays out the relation command's messages, with stRelation as the player record that the list,
 * status and search messages share. A message passes its constant to the family's base class and
 * overrides Fields, FromServer or ToServer, where the order of the codec calls is the wire order.
 * This family adds nothing to the header, unlike the quest messages. stRelation changes its shape
 * with the direction, so an edit to it affects three messages at once.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 25: friend and enemy lists, gifts of stamina and the search for players.</summary>
public static class RelationClientCmd
{
    /// <summary>
    /// Passed to the base constructor to tell the family's messages apart; the numbers must stay
    /// unique and match the other end, gaps included.
    /// </summary>
    public const byte RELATION_SEND_RELATIONLIST_CLIENT = 1;
    public const byte RELATION_STATUS_CLIENT = 3;
    public const byte INTERACT_CLIENT = 6;
    public const byte INTERACT_STATUS_CLIENT = 7;
    public const byte REFLESH_INTERACT_CLIENT = 8;
    public const byte SEARCH_ONLINE_CLIENT = 9;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stRelationClientCmd(byte parameter) : stNullClientCmd(RELATION_CLIENT_CMD, parameter);

    public sealed class stSendRelationListClientCmd() : stRelationClientCmd(RELATION_SEND_RELATIONLIST_CLIENT)
    {
        public byte mMemeNum;
        public ushort mSize;
        /// <summary>
        /// Reading replaces the array together with mSize, which is why both are passed by ref.
        /// </summary>
        public stRelation[] mInfo = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mMemeNum);
            c.Records(ref mSize, ref mInfo);
        }
    }

    public sealed class stRelationStatusClientCmd() : stRelationClientCmd(RELATION_STATUS_CLIENT)
    {
        /// <summary>
        /// Left unset this is 0, which already means RELATION_ADD.
        /// </summary>
        public byte mOp; // RELATION
        public stRelation mRelation = new();

        /// <summary>
        /// Serves both directions, yet the body differs: the nested record has two bytes more when
        /// it comes from the server.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref mOp);
            c.Record(mRelation);
        }
    }

    public sealed class stInteractClientCmd() : stRelationClientCmd(INTERACT_CLIENT)
    {
        public ushort mNum;
        /// <summary>
        /// Plain 32-bit ids, so one request can name several players; mNum goes to the codec with
        /// them.
        /// </summary>
        public uint[] mUserid = []; // the players' ids

        protected override void ToServer(ref FieldCodec c) => c.Numbers(ref mNum, ref mUserid);
    }

    public sealed class stInteractStatusClientCmd() : stRelationClientCmd(INTERACT_STATUS_CLIENT)
    {
        public byte mType;
        public byte mStatus;
        public byte mMemeNum;
        public string mName = "";

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mType);
            c.UInt8(ref mStatus);
            c.UInt8(ref mMemeNum);
            // Fixed width with no length before it, so it depends on NAME_SIZE_MAX being equal on
            // both ends.
            c.Text(ref mName, NAME_SIZE_MAX);
        }
    }

    public sealed class stRefreshInteractClientCmd() : stRelationClientCmd(REFLESH_INTERACT_CLIENT)
    {
        public byte mValue;

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref mValue);
    }

    public sealed class stSearchOnlineClientCmd() : stRelationClientCmd(SEARCH_ONLINE_CLIENT)
    {
        public ushort mNum;
        public stRelation[] mInfo = [];

        /// <summary>
        /// There is no ToServer override, so this message defines no search terms for the way to
        /// the server.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref mNum, ref mInfo);
    }

    // Sub-records.

    /// <summary>One player of a relation list. The client does not send the two gift states.</summary>
    public sealed class stRelation : WireRecord
    {
        public string mName = "";
        public byte mType; // relation type (eRELATION_TYPE)
        /// <summary>
        /// Bits that combine: 5 is 1 + 4, RELATION_MOMO_GETTILI with RELATION_MOMO_GETTED. Test
        /// them with a mask, not by equality.
        /// </summary>
        public byte mInteractStatus; // interact state bits (eRELATION_MOMO)
        public byte mOnline;
        public byte mGift_send_state;
        public byte mGift_give_state;
        public uint mUserid;
        public byte mUser_level;
        public uint mPower;
        /// <summary>
        /// Filled in place by the codec, so it must not be null when the record is read or written.
        /// </summary>
        public stUserHead mPicID = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref mName, NAME_SIZE_MAX);
            c.UInt8(ref mType);
            c.UInt8(ref mInteractStatus);
            c.UInt8(ref mOnline);
            // Tests the direction of the message, not whether the codec reads or writes, so sender
            // and receiver take the same branch. Towards the server mUserid follows mOnline
            // directly, and a record read there keeps the gift states it had, 0 if new.
            if (c.Direction == Direction.FromServer)
            {
                c.UInt8(ref mGift_send_state);
                c.UInt8(ref mGift_give_state);
            }
            c.UInt32(ref mUserid);
            c.UInt8(ref mUser_level);
            c.UInt32(ref mPower);
            c.Record(mPicID);
        }
    }

    // Values that the integer fields carry.

    public enum eRELATION_TYPE
    {
        RELATION_TYPE_FRIEND = 0,
        RELATION_TYPE_BAD = 1,
        RELATION_TYPE_FALSE_FRIEND = 2,
        RELATION_TYPE_ALL = 3,
    }

    /// <summary>
    /// Powers of two, because mInteractStatus holds several at once; a further state would have to
    /// be 8.
    /// </summary>
    public enum eRELATION_MOMO { RELATION_MOMO_GETTILI = 1, RELATION_MOMO_GIVETILI = 2, RELATION_MOMO_GETTED = 4 }

    public enum RELATION { RELATION_ADD = 0, RELATION_REMOVE = 1, RELATION_UPDATE = 2 }

    public enum eSENDERRECEIVER { SENDER = 0, RECEIVER = 1 }

    /// <summary>
    /// Zero is FAILED, so a status byte that was never set does not look like a success.
    /// </summary>
    public enum eSFFlag { FAILED = 0, GIVE_SUCCED = 1, GET_SUCCED = 2, OFFLINE = 3, FAILED_LIMIT = 4 }
}

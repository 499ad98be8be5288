/*
 * Declares the messages that carry the mailbox between client and server, and the list line that
 * one of them embeds. Each message hands its parameter byte to stMailClientCmd, which adds the
 * mail command, and passes its body fields to a FieldCodec in wire order. An override of
 * FromServer or ToServer covers one direction, while an override of Fields covers both. The server
 * sends the list lines and the content of a mail; the other messages with a body consist of a mail
 * id alone.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 35: mail.</summary>
public static class MailAuctionClientCmd
{
    /// <summary>
    /// These numbers are part of the protocol, so both ends must agree on them. Each belongs to one
    /// message class below, and 4 is not used here.
    /// </summary>
    public const byte SEND_MAIL_CLIENT = 3;
    public const byte GET_LIST_MAIL_CLIENT_CMD = 5;
    public const byte ADD_LIST_MAIL_CLIENT = 6;
    public const byte OPEN_MAIL_CLIENT = 7;
    public const byte CONTENT_MAIL_CLIENT = 8;
    public const byte GET_ITEM_MAIL_CLIENT = 9;
    public const byte REMOVE_ITEM_MAIL_CLIENT = 10;
    public const byte DEL_MAIL_CLIENT = 11;
    public const byte NOTIFY_NEW_MAIL_CLIENT = 12;
    public const byte TURN_BACK_MAIL_CLIENT = 13;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stMailClientCmd(byte parameter) : stNullClientCmd(MAIL_CLIENT_CMD, parameter);

    public sealed class stAddListMailClientCmd() : stMailClientCmd(ADD_LIST_MAIL_CLIENT)
    {
        /// <summary>
        /// A ushort, so one message can hold at most 65,535 lines.
        /// </summary>
        public ushort mNum;
        public stMailListInfo[] mInfo = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref mNum, ref mInfo);
    }

    public sealed class stOpenMailClientCmd() : stMailClientCmd(OPEN_MAIL_CLIENT)
    {
        public uint mMailID;

        protected override void ToServer(ref FieldCodec c) => c.UInt32(ref mMailID);
    }

    public sealed class stContentMailClientCmd() : stMailClientCmd(CONTENT_MAIL_CLIENT)
    {
        public uint mMailID;
        public string mTitle = "";
        public bool mAccessory; // has an attachment
        public string mText = "";
        public uint mSendMoney;
        public uint mRecvMoney;
        public byte mMoneyType;
        /// <summary>
        /// Parallel to mNum: mItem[i] and mNum[i] describe slot i, so both keep five elements.
        /// </summary>
        public ushort[] mItem = new ushort[5];
        public uint[] mNum = new uint[5];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mMailID);
            c.Text(ref mTitle, NAME_SIZE_MAX);
            c.Bool(ref mAccessory);
            c.Text(ref mText, MAIL_CONTENT_MAX);
            c.UInt32(ref mSendMoney);
            c.UInt32(ref mRecvMoney);
            c.UInt8(ref mMoneyType);
            // Item and count alternate on the wire: item 0, count 0, item 1, count 1 and so on,
            // ten values in all. Sending one array after the other would change the layout. The
            // loop runs to mItem.Length and also indexes mNum, so mNum must be at least as long.
            for (int slot = 0; slot < mItem.Length; slot++)
            {
                c.UInt16(ref mItem[slot]);
                c.UInt32(ref mNum[slot]);
            }
        }
    }

    /// <summary>
    /// Fields makes no test of the direction, so the id has the same form from the client and from
    /// the server.
    /// </summary>
    public sealed class stGetItemMailClientCmd() : stMailClientCmd(GET_ITEM_MAIL_CLIENT)
    {
        public uint mMailID;

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref mMailID);
    }

    public sealed class stRemoveItemMailClientCmd() : stMailClientCmd(REMOVE_ITEM_MAIL_CLIENT)
    {
        public uint mMailID;

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref mMailID);
    }

    public sealed class stDelMailClientCmd() : stMailClientCmd(DEL_MAIL_CLIENT)
    {
        public uint mMailID;

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref mMailID);
    }

    /// <summary>
    /// Overrides ToServer alone, unlike the three messages above, so the id goes only from the
    /// client to the server.
    /// </summary>
    public sealed class stTurnBackMailClientCmd() : stMailClientCmd(TURN_BACK_MAIL_CLIENT)
    {
        public uint mMailID;

        protected override void ToServer(ref FieldCodec c) => c.UInt32(ref mMailID);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stSendMailClientCmd() : stMailClientCmd(SEND_MAIL_CLIENT)
    {
        public string mToName = "";
        public string mTitle = "";
        public string mText = "";
        public uint mSendMoney;
        public uint mRecvMoney;
        public byte mMoneyType;
        /// <summary>
        /// A single item with its count, where stContentMailClientCmd has five slots.
        /// </summary>
        public ushort mItemID;
        public uint mItemNum;
    }

    public sealed class stGetListMailClientCmd() : stMailClientCmd(GET_LIST_MAIL_CLIENT_CMD);

    public sealed class stNotifyNewMailClientCmd() : stMailClientCmd(NOTIFY_NEW_MAIL_CLIENT);

    // Sub-records.

    /// <summary>A line of the mail list.</summary>
    public sealed class stMailListInfo : WireRecord
    {
        public uint mId;
        public byte mState;
        public string mFromName = "";
        public string mTitle = "";
        public bool mbAccessory; // has an attachment
        public uint mCreateTime;
        public uint mEndTime;
        public byte mType;

        /// <summary>
        /// mFromName and mTitle are both texts with the limit NAME_SIZE_MAX, so swapping their
        /// calls would cause no read error and only exchange sender and title.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mId);
            c.UInt8(ref mState);
            c.Text(ref mFromName, NAME_SIZE_MAX);
            c.Text(ref mTitle, NAME_SIZE_MAX);
            c.Bool(ref mbAccessory);
            c.UInt32(ref mCreateTime);
            c.UInt32(ref mEndTime);
            c.UInt8(ref mType);
        }
    }
}

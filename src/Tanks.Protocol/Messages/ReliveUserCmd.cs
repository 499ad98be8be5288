using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 12: death and respawn.</summary>
public static class ReliveUserCmd
{
    public const byte MAINUSERDEATH_RELIVE_CLIENT = 1;
    public const byte MAINUSERRELIVE_RELIVE_CLIENT = 2;
    public const byte OK_RELIVE_CLIENT = 3;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stReliveUserCmd(byte parameter) : stNullClientCmd(RELIVE_CLIENT_CMD, parameter);

    /// <summary>The player's tank has died.</summary>
    public sealed class stMainUserDeathReliveClientCmd() : stReliveUserCmd(MAINUSERDEATH_RELIVE_CLIENT)
    {
        public uint dwUserTempID;
        public uint deathType;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt32(ref deathType);
        }
    }

    /// <summary>A character comes back.</summary>
    public sealed class stMainUserReliveReliveClientCmd() : stReliveUserCmd(MAINUSERRELIVE_RELIVE_CLIENT)
    {
        public uint dwUserTempID;
        public uint x;
        public uint y;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt32(ref x);
            c.UInt32(ref y);
        }
    }

    /// <summary>The server's respawn offer after a death, and the client's request to take it.</summary>
    public sealed class stOKReliveClientCmd() : stReliveUserCmd(OK_RELIVE_CLIENT)
    {
        public uint dwUserTempID;
        public byte byType; // in a request: 1 paid, 3 free
        public ushort reliveNum;
        public uint reliveTime; // the server time stamp at which the tank may respawn
        public byte byMoneyType;
        public uint reliveMoney; // price of an immediate respawn

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt8(ref byType);
            c.UInt16(ref reliveNum);
            c.UInt32(ref reliveTime);
            c.UInt8(ref byMoneyType);
            c.UInt32(ref reliveMoney);
        }
    }
}

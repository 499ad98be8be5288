using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>
/// Command 6: moves, turret directions, pushes and sight lists. Angles and speeds are scaled by 100; positions are in
/// movement grids of 0.01 world units.
/// </summary>
public static class MoveUserCmd
{
    public const byte USERMOVE_MOVE_CLIENT = 2;
    public const byte SAFE_ZONE_MOVE_CLIENT = 3;
    public const byte USER_CHANGE_DIR_CLIENT = 4;
    public const byte COLLIDE_MOVE_CLIENT = 5;
    public const byte USER_CHANGE_CAMERA_CLIENT = 6;
    public const byte USERINSTANTJUMP_MOVE_CLIENT = 10;
    public const byte NPCMOVE_MOVE_CLIENT = 20;
    public const byte SITDOWN_MOVE_CLIENT = 33;
    public const byte USERVIEW_MOVE_CLIENT = 35;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stMoveUserCmd(byte parameter) : stNullClientCmd(MOVE_CLIENT_CMD, parameter);

    /// <summary>A tank drives to a cell.</summary>
    public sealed class stUserMoveMoveClientCmd() : stMoveUserCmd(USERMOVE_MOVE_CLIENT)
    {
        public uint dwUserTempID; // 0 from the client
        public ushort byDirect; // hull direction
        public ushort bySpeed; // a mode: the client sends 1 when reversing, else 0
        public ushort byTargetSpeed;
        public uint gunDirect; // turret direction
        public uint x; // destination
        public uint y;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserTempID);
            c.UInt16(ref byDirect);
            c.UInt16(ref bySpeed);
            c.UInt16(ref byTargetSpeed);
            c.UInt32(ref gunDirect);
            c.UInt32(ref x);
            c.UInt32(ref y);
        }
    }

    public sealed class stSafeZoneMoveClientCmd() : stMoveUserCmd(SAFE_ZONE_MOVE_CLIENT)
    {
        public byte safe;

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref safe);
    }

    /// <summary>A tank turns its turret or its gun.</summary>
    public sealed class stUserChangeDirClientCmd() : stMoveUserCmd(USER_CHANGE_DIR_CLIENT)
    {
        public byte type; // 0 a character, otherwise an NPC
        public uint dwUserTempID;
        public uint gunDirect; // turret direction
        public short turrentDirect; // gun elevation

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref dwUserTempID);
            c.UInt32(ref gunDirect);
            c.Int16(ref turrentDirect);
        }
    }

    /// <summary>One tank pushes another.</summary>
    public sealed class stCollideMoveClientCmd() : stMoveUserCmd(COLLIDE_MOVE_CLIENT)
    {
        public uint dwMoveTempID; // the pusher
        public uint dwUserTempID; // the pushed tank
        public ushort byDirect;
        public uint gunDirect;
        public uint x;
        public uint y;
        public uint xMove;
        public uint yMove;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwMoveTempID);
            c.UInt32(ref dwUserTempID);
            c.UInt16(ref byDirect);
            c.UInt32(ref gunDirect);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt32(ref xMove);
            c.UInt32(ref yMove);
        }
    }

    /// <summary>Turns the player's camera.</summary>
    public sealed class stUserChangeCameraClientCmd() : stMoveUserCmd(USER_CHANGE_CAMERA_CLIENT)
    {
        public ushort byDirect; // camera angle

        protected override void FromServer(ref FieldCodec c) => c.UInt16(ref byDirect);
    }

    public sealed class stNpcMoveMoveClientCmd() : stMoveUserCmd(NPCMOVE_MOVE_CLIENT)
    {
        public uint dwNpcTempID;
        public ushort byDirect;
        public byte bySpeed;
        public uint x;
        public uint y;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwNpcTempID);
            c.UInt16(ref byDirect);
            c.UInt8(ref bySpeed);
            c.UInt32(ref x);
            c.UInt32(ref y);
        }
    }

    /// <summary>The actors in one character's sight.</summary>
    public sealed class stUserViewMoveClientCmd() : stMoveUserCmd(USERVIEW_MOVE_CLIENT)
    {
        public uint mUserId;
        public byte mCount;
        public uint[] mAllInSightList = []; // the actor ids in that character's sight

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mUserId);
            c.Numbers(ref mCount, ref mAllInSightList);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stUserInstantJumpMoveClientCmd() : stMoveUserCmd(USERINSTANTJUMP_MOVE_CLIENT)
    {
        public uint dwUserTempID;
        public uint dwNextScreenPosition;
        public ushort wdNextOffsetX;
        public ushort wdNextOffsetY;
    }

    public sealed class stSitDownMoveClientCmd() : stMoveUserCmd(SITDOWN_MOVE_CLIENT);

    // Records without a wire form.

    public sealed class t_LandMass
    {
        public byte[] groupName = [];
        public byte[] countryName = [];
        public byte[] cityName = [];
        public ushort wdOnlineUser;
        public byte byAvailable;
        public uint price;
    }
}

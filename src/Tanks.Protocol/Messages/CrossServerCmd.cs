/*
 * Defines the messages of command 54, with which a player joins or leaves the arena queue, asks
 * for its state and learns the fight result. Message classes pass their id through
 * stAbattoirClientCmd to stNullClientCmd, and those with a body list their fields to a FieldCodec
 * in wire order. Most bodies use Fields, one layout for both directions; the fight result
 * overrides FromServer alone.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 54: the cross-server arena.</summary>
public static class CrossServerCmd
{
    public const byte JOIN_ABATTOIR_QUEUE_CLIENT = 1;
    public const byte QUIT_ABATTOIR_QUEUE_CLIENT = 2;
    public const byte QUERY_ABATTOIR_INFO_CLIENT = 3;
    public const byte NOTICE_ABATTOIR_ENTER_CLIENT = 4;
    public const byte RESULT_ABATTOIR_FIGHT_CLIENT = 5;
    public const byte NOTICE_ABATTOIR_OPEN_CLIENT = 6;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stAbattoirClientCmd(byte parameter) : stNullClientCmd(ABATTOIR_CLIENT_CMD, parameter);

    public sealed class stJoinAbattoirQueueClientCmd() : stAbattoirClientCmd(JOIN_ABATTOIR_QUEUE_CLIENT)
    {
        public uint mJAQC_Score;
        public uint mJAQC_Win;
        public uint mJAQC_AvgTime;
        /// <summary>
        /// The default 0 equals ART_Succeed. Since Fields also describes the request, a zero there
        /// is just an unset byte and no proof of having joined.
        /// </summary>
        public byte mJAQC_Result; // AbattoirResultType

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mJAQC_Score);
            c.UInt32(ref mJAQC_Win);
            c.UInt32(ref mJAQC_AvgTime);
            c.UInt8(ref mJAQC_Result);
        }
    }

    public sealed class stQueryAbattoirInfoClientCmd() : stAbattoirClientCmd(QUERY_ABATTOIR_INFO_CLIENT)
    {
        public uint mQAIC_Score;
        public uint mQAIC_Win;
        public uint mQAIC_EnterCount; // entries used
        public uint mQAIC_BuyCount; // entries bought
        public byte mQAIC_IsInQueue; // non-zero: queued
        public byte mQAIC_IsOpen; // non-zero: the arena is open

        /// <summary>
        /// Four 4-byte numbers come before the two flag bytes, 18 bytes in all.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mQAIC_Score);
            c.UInt32(ref mQAIC_Win);
            c.UInt32(ref mQAIC_EnterCount);
            c.UInt32(ref mQAIC_BuyCount);
            c.UInt8(ref mQAIC_IsInQueue);
            c.UInt8(ref mQAIC_IsOpen);
        }
    }

    public sealed class stResultAbattoirFightClientCmd() : stAbattoirClientCmd(RESULT_ABATTOIR_FIGHT_CLIENT)
    {
        public byte mRAFC_IsWin; // non-zero: won
        /// <summary>
        /// Signed, so it needs Int32: read as unsigned, a loss of 15 would appear as 4,294,967,281.
        /// </summary>
        public int mRAFC_AddScore; // score change, may be negative
        /// <summary>
        /// Already includes the change: 100 with a change of -15 arrives as 85, so don't add
        /// mRAFC_AddScore again.
        /// </summary>
        public uint mRAFC_CurScore; // score after the fight

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref mRAFC_IsWin);
            c.Int32(ref mRAFC_AddScore);
            c.UInt32(ref mRAFC_CurScore);
        }
    }

    public sealed class stNoticeAbattoirOpenClientCmd() : stAbattoirClientCmd(NOTICE_ABATTOIR_OPEN_CLIENT)
    {
        public byte mNAOL_IsOpen; // non-zero: the arena is open

        protected override void Fields(ref FieldCodec c) => c.UInt8(ref mNAOL_IsOpen);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stQuitAbattoirQueueClientCmd() : stAbattoirClientCmd(QUIT_ABATTOIR_QUEUE_CLIENT);

    /// <summary>
    /// The id alone is the signal; no data comes with it.
    /// </summary>
    public sealed class stNoticeAbattoirEnterClientCmd() : stAbattoirClientCmd(NOTICE_ABATTOIR_ENTER_CLIENT);

    // Values that the integer fields carry.

    public enum AbattoirResultType { ART_Succeed = 0, ART_LevelTooLow = 1, ART_LevelTooHigh = 2, ART_NotOpen = 3 }
}

using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 2: the server time, the client's time report, the ping and the daily reset.</summary>
public static class TimerClientCmd
{
    public const byte GAMETIME_TIMER_CLIENT = 1;
    public const byte REQUESTUSERGAMETIME_TIMER_CLIENT = 2;
    public const byte USERGAMETIME_TIMER_CLIENT = 3;
    public const byte PING_TIMER_CLIENT = 4;
    public const byte ZERO_TIMER_CLIENT = 5;
    public const byte UPDATE_T_CLIENT = 6;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stTimerClientCmd(byte parameter) : stNullClientCmd(TIME_CLIENT_CMD, parameter);

    /// <summary>The server time. The game clock is set from the header's time stamp, not from the body.</summary>
    public sealed class stGameTimeTimerClientCmd() : stTimerClientCmd(GAMETIME_TIMER_CLIENT)
    {
        public ulong mGameSecTime;

        protected override void FromServer(ref FieldCodec c) => c.UInt64(ref mGameSecTime);
    }

    /// <summary>The client's view of the server time, in seconds.</summary>
    public sealed class stUserGameTimeTimerClientCmd() : stTimerClientCmd(USERGAMETIME_TIMER_CLIENT)
    {
        public uint mdwUserTempID;
        public ulong mGameSecTime;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mdwUserTempID);
            c.UInt64(ref mGameSecTime);
        }
    }

    /// <summary>The daily reset. The client sends it back as the header alone.</summary>
    public sealed class stZeroTimerClientCmd() : stTimerClientCmd(ZERO_TIMER_CLIENT)
    {
        public uint mOnlineTime; // seconds played today

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref mOnlineTime);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stRequestUserGameTimeTimerClientCmd() : stTimerClientCmd(REQUESTUSERGAMETIME_TIMER_CLIENT);

    /// <summary>The watchdog's ping, which the server echoes.</summary>
    public sealed class stPingTimeTimerClientCmd() : stTimerClientCmd(PING_TIMER_CLIENT);

    public sealed class stUpdateTClientCmd() : stTimerClientCmd(UPDATE_T_CLIENT);
}

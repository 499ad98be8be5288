using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 56: tank development. The scripts pack and parse its messages.</summary>
public static class DevelopmentClinetCmd
{
    public const byte RESEARCH_TANKS_CLIENT = 1;
    public const byte RESEARCH_REQ_CLIENT = 2;
    public const byte RESEARCH_RET_CLIENT = 3;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stDevelopmentClinetCmd(byte parameter) : stNullClientCmd(RESEARCH_CLIENT_CMD, parameter);

    /// <summary>The development of one tank.</summary>
    public sealed class stDevelopmentRember : WireRecord
    {
        public uint num;
        public uint tankid;
        public uint getLen;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref num);
            c.UInt32(ref tankid);
            c.UInt32(ref getLen);
        }
    }
}

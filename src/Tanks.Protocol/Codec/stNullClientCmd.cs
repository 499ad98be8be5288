namespace Tanks.Protocol;

/// <summary>
/// Base of every message: the 10-byte header. A record declares its body in <see cref="Fields"/> for both ways, or in
/// <see cref="ToServer"/> and <see cref="FromServer"/>. In a direction without a body the header travels alone.
/// </summary>
public class stNullClientCmd
{
    public const int HeaderSize = 10;
    public const int CommandOffset = 0;
    public const int KeyOffset = 1;
    public const int ParameterOffset = 5;

    public byte gsCmd;

    /// <summary>Outgoing: overwritten by the framing. Incoming: the server's number, which orders an actor's updates.</summary>
    public uint gsKey;

    public byte gsParam;
    public uint dwTimestamp;

    private ByteBuffer? mByteBuffer;

    public stNullClientCmd()
    {
    }

    protected stNullClientCmd(byte command, byte parameter)
    {
        gsCmd = command;
        gsParam = parameter;
    }

    /// <summary>The seconds since start that <see cref="Pack"/> stamps a message with. Without a clock the stamp is 0.</summary>
    public static Func<float>? Clock { get; set; }

    /// <summary>Stamps the message and writes it as the client sends it; <see cref="GetDataBytes"/> yields the result.</summary>
    public virtual void Pack()
    {
        dwTimestamp = (uint)(long)((Clock?.Invoke() ?? 0f) * 1000f);
        mByteBuffer = new ByteBuffer();
        Walk(FieldCodec.Writer(mByteBuffer, Direction.ToServer));
    }

    /// <summary>Reads one whole message from the server. Bytes behind the last field are ignored.</summary>
    /// <exception cref="EndOfStreamException">The message is shorter than its layout.</exception>
    public virtual void UnPack(byte[] bytes)
    {
        ReleaseByteBuffer();
        Walk(FieldCodec.Reader(new ByteBuffer(bytes), Direction.FromServer));
    }

    public virtual void ReleaseByteBuffer()
    {
        mByteBuffer?.Close();
        mByteBuffer = null;
    }

    /// <summary>The packed message; null before <see cref="Pack"/> and after <see cref="ReleaseByteBuffer"/>.</summary>
    public virtual byte[]? GetDataBytes() => mByteBuffer?.ToBytes();

    /// <summary>Copies the header of another record.</summary>
    public virtual void CopyNullData(stNullClientCmd other)
    {
        gsCmd = other.gsCmd;
        gsKey = other.gsKey;
        gsParam = other.gsParam;
        dwTimestamp = other.dwTimestamp;
    }

    /// <summary>The message as a server sends it: key and time stamp as they are set, counts taken from the lists.</summary>
    public byte[] PackAsServer()
    {
        var writer = new ByteBuffer();
        Walk(FieldCodec.Writer(writer, Direction.FromServer));
        return writer.ToBytes()!;
    }

    /// <summary>Reads one whole message from a client.</summary>
    /// <exception cref="EndOfStreamException">The message is shorter than its layout.</exception>
    public void UnPackAsServer(byte[] bytes) => Walk(FieldCodec.Reader(new ByteBuffer(bytes), Direction.ToServer));

    /// <summary>What every message of the family starts with.</summary>
    protected virtual void Header(ref FieldCodec c)
    {
        c.UInt8(ref gsCmd);
        c.UInt32(ref gsKey);
        c.UInt8(ref gsParam);
        c.UInt32(ref dwTimestamp);
    }

    /// <summary>The body, when one declaration serves both ways.</summary>
    protected virtual void Fields(ref FieldCodec c)
    {
    }

    /// <summary>The body that the client sends.</summary>
    protected virtual void ToServer(ref FieldCodec c) => Fields(ref c);

    /// <summary>The body that the server sends.</summary>
    protected virtual void FromServer(ref FieldCodec c) => Fields(ref c);

    private void Walk(FieldCodec c)
    {
        Header(ref c);
        if (c.Direction == Direction.ToServer) ToServer(ref c);
        else FromServer(ref c);
    }
}

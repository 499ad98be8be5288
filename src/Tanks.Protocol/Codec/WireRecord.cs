namespace Tanks.Protocol;

/// <summary>Base of the sub-records that messages carry.</summary>
public abstract class WireRecord : IWireRecord
{
    /// <summary>Appends the fields as the client sends them.</summary>
    public void PackData(ByteBuffer writer) => FieldCodec.Writer(writer, Direction.ToServer).Record(this);

    /// <summary>Reads the fields as the server sends them.</summary>
    public void UnPackData(ByteBuffer reader) => FieldCodec.Reader(reader, Direction.FromServer).Record(this);

    void IWireRecord.Fields(ref FieldCodec c) => Fields(ref c);

    /// <inheritdoc cref="IWireRecord.Fields"/>
    protected abstract void Fields(ref FieldCodec c);
}

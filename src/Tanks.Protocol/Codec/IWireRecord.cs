namespace Tanks.Protocol;

/// <summary>Something that a message can carry inline, without a header, tag or length of its own.</summary>
public interface IWireRecord
{
    /// <summary>Hands each field to the codec, in wire order.</summary>
    void Fields(ref FieldCodec c);
}

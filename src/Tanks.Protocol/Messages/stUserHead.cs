namespace Tanks.Protocol;

/// <summary>A player's portrait and its frame, by number.</summary>
public sealed class stUserHead : WireRecord
{
    public byte head;
    public byte frame;

    protected override void Fields(ref FieldCodec c)
    {
        c.UInt8(ref head);
        c.UInt8(ref frame);
    }
}

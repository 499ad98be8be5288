namespace Tanks.Client.Net;

/// <summary>The framed packets that wait for a send thread, oldest first.</summary>
internal sealed class SendList
{
    private const int IdleWaitMs = 15;

    private readonly List<(byte[] Packet, bool PackMode)> _waiting = [];

    public void Add(byte[] packet, bool packMode)
    {
        lock (_waiting)
        {
            _waiting.Add((packet, packMode));
            Monitor.PulseAll(_waiting);
        }
    }

    /// <summary>The oldest packet, or null after a short wait for one.</summary>
    public byte[]? Take(NetThread taker)
    {
        lock (_waiting)
        {
            if (_waiting.Count == 0) Monitor.Wait(_waiting, IdleWaitMs);

            // Tested under the lock, so that the thread of a closed connection never takes a packet meant for the next.
            if (_waiting.Count == 0 || taker.IsTerminated) return null;
            byte[] packet = _waiting[0].Packet;
            _waiting.RemoveAt(0);
            return packet;
        }
    }

    public void DropPackModePackets()
    {
        lock (_waiting) _waiting.RemoveAll(entry => entry.PackMode);
    }
}

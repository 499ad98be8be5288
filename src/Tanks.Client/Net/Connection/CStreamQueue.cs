namespace Tanks.Client.Net;

/// <summary>Byte arrays, first in and first out. Any thread may use it.</summary>
public sealed class CStreamQueue
{
    private readonly Queue<byte[]> m_queue = new();

    public enum enumError
    {
        eErrorOk,
        eErrorNoData,
        eErrorMsgSize,
    }

    public int Count
    {
        get
        {
            lock (m_queue) return m_queue.Count;
        }
    }

    /// <summary>Appends the array itself: the caller must not change it afterwards.</summary>
    public void Push(byte[] bytes)
    {
        lock (m_queue) m_queue.Enqueue(bytes);
    }

    /// <summary>Takes the oldest element. One that is larger than <paramref name="limit"/> is shown but stays queued.</summary>
    public enumError Pop(out byte[]? element, uint limit = uint.MaxValue)
    {
        lock (m_queue)
        {
            if (!m_queue.TryPeek(out element)) return enumError.eErrorNoData;
            if (element.Length > limit) return enumError.eErrorMsgSize;
            m_queue.Dequeue();
            return enumError.eErrorOk;
        }
    }

    public void Clear()
    {
        lock (m_queue) m_queue.Clear();
    }
}

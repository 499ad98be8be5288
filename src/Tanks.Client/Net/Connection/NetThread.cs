using System.Net.Sockets;

namespace Tanks.Client.Net;

/// <summary>A thread that serves one socket until it is told to stop. Nobody waits for it, and no failure escapes it.</summary>
internal abstract class NetThread(Socket socket)
{
    private volatile bool m_terminateFlag;
    private volatile bool _ended;

    public bool IsTerminated => m_terminateFlag;

    /// <summary>The thread has done all that it ever will.</summary>
    public bool HasEnded => _ended;

    protected Socket Socket => socket;

    /// <summary>What the log calls a failure of this thread.</summary>
    protected abstract string FailureText { get; }

    public void Start() => new Thread(Run) { IsBackground = true, Name = GetType().Name }.Start();

    public void Terminate() => m_terminateFlag = true;

    protected abstract void Main();

    private void Run()
    {
        try
        {
            Main();
        }
        catch (Exception failure)
        {
            // Closing the socket under the thread makes its next call fail, which is no news.
            if (!IsTerminated) LoggerHelper.Except(failure, FailureText);
        }
        finally
        {
            _ended = true;
        }
    }
}

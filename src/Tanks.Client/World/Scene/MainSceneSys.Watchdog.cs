namespace Tanks.Client.World;

// Watches the connection with pings. Only a ping's answer counts as a sign of life; other traffic does not.
public sealed partial class MainSceneSys
{
    // Seconds without an answer after which we ping, show the notice, and show the disconnect box.
    private const float PingAfter = 2;
    private const float NoticeAfter = 4;
    private const float DisconnectAfter = 12;

    /// <summary>When the outstanding ping was sent; 0 while there is none.</summary>
    private uint mReqPingTimePos;
    private uint mCurPingValue;
    private float mSendPingTimeBlank;

    /// <summary>The server has thrown us out, so its silence is no news.</summary>
    public bool PropIsKickFromServer { get; set; }

    /// <summary>The last measured round trip in milliseconds.</summary>
    public uint GetPing() => mCurPingValue;

    /// <summary>The server has answered a ping.</summary>
    public void ReqEchoPing()
    {
        NetAutoConnect.Instance.CloseDisconnectMsg();
        CallScript(ScriptCalls.CloseReconnecting);
        if (mReqPingTimePos != 0) mCurPingValue = CGameTime.xtimeGetTime() - mReqPingTimePos;
        mReqPingTimePos = 0;
        mSendPingTimeBlank = 0;
    }

    private void _UpdateConnect()
    {
        if (PropIsKickFromServer) return;
        mSendPingTimeBlank += Time.Delta;
        if (mSendPingTimeBlank < PingAfter) return;

        if (mSendPingTimeBlank > DisconnectAfter)
        {
            NetAutoConnect.Instance.PopDisconnectMsg();
            CallScript(ScriptCalls.CloseReconnecting);
        }
        else if (mSendPingTimeBlank > NoticeAfter && !NetAutoConnect.Instance.mIsHasPopDisMsg)
        {
            CallScript(ScriptCalls.OpenReconnecting);
        }

        if (mReqPingTimePos != 0) return;
        NetSys.Instance.SendCmd(new stPingTimeTimerClientCmd());
        mReqPingTimePos = CGameTime.xtimeGetTime();
    }

    private void _ResetConnect()
    {
        mReqPingTimePos = mCurPingValue = 0;
        mSendPingTimeBlank = 0;
        PropIsKickFromServer = false;
    }
}

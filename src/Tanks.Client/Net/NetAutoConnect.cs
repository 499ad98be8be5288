using System.Globalization;

namespace Tanks.Client.Net;

/// <summary>The gate login, with which every kind of login ends, and the box that tells of a lost connection.</summary>
public sealed class NetAutoConnect
{
    /// <summary>The protocol version that is announced at the gate.</summary>
    public const uint GAME_VERSION = 20130331;

    /// <summary>What the logon and the character selection call this kind of client.</summary>
    public const byte ClientKind = 2;

    public bool mIsHasPopDisMsg;

    private stServerReturnLoginSuccessClientCmd? mLoginSucCmd;

    public static NetAutoConnect Instance => Singleton<NetAutoConnect>.Instance;

    /// <summary>The user of the last gate login; 0 before the first.</summary>
    public uint GetUserId() => mLoginSucCmd?.mdwUserID ?? 0;

    /// <summary>Logs on at the gate that the login server's reply names.</summary>
    public void ConnectGateServer(stServerReturnLoginSuccessClientCmd loginSucCmd)
    {
        LoggerHelper.Debug("账号验证成功，准备连接网关服务器！");
        LoginToGate(loginSucCmd, zone: 0);
    }

    /// <summary>
    /// Leaves the login server for the gate. The connect completes on a later frame; the two messages wait in the send list.
    /// </summary>
    /// <param name="ticket">The gate, the key and the ids, from the login server or from a platform's account service.</param>
    /// <param name="zone">The zone that the logon names.</param>
    /// <param name="name">The name that the logon carries; by default the user id in decimal.</param>
    /// <exception cref="ArgumentException">The key is shorter than 8 bytes. No connect is started then.</exception>
    public void LoginToGate(stServerReturnLoginSuccessClientCmd ticket, ushort zone, string? name = null)
    {
        // Checked before the login connection is let go, which a key that the cipher refuses would leave closed.
        if (ticket.mKey.Length < GATE_SERVER_KEY_MAX)
            throw new ArgumentException($"A session key has {GATE_SERVER_KEY_MAX} bytes, not {ticket.mKey.Length}.", nameof(ticket));

        var net = NetSys.Instance;
        net.CloseConnect();
        net.SetDesKey(ticket.mKey);
        mLoginSucCmd = ticket;
        net.ConnectServer(ticket.mStrIP, ticket.mPort);
        net.SetPackAndEncrypt(pack: true, encrypt: false);
        GameState.Instance.SetGameState(enumGameState.eGameState_LoginOK);

        net.SendCmd(new stUserVerifyVerClientCmd { mVersion = GAME_VERSION });
        net.SetProtoKey(0);
        net.SendCmd(new stPasswdLogonClientCmd
        {
            mLoginTempID = ticket.mLoginTempID,
            mdwUserID = ticket.mdwUserID,
            mStrName = name ?? ticket.mdwUserID.ToString(CultureInfo.InvariantCulture),
            mZone = zone,
            mSeq = (ushort)net.GetSendPackCount(),
            mAsOrClient = ClientKind,
        });
        net.SetIsEncryptSend(true);
    }

    public void PopDisconnectMsg()
    {
        if (mIsHasPopDisMsg) return;
        mIsHasPopDisMsg = true;
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.DisMissContent);
    }

    public void CloseDisconnectMsg()
    {
        if (!mIsHasPopDisMsg) return;
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.CloseOneMsgBox);
        mIsHasPopDisMsg = false;
    }

    /// <summary>Notes that the box is gone without asking the scripts to close it.</summary>
    public void ClearCloseTip() => mIsHasPopDisMsg = false;
}

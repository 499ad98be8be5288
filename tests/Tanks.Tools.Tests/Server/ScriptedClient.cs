/*
 * Plays a game client against the test server over loopback TCP. Messages go out through Send,
 * which writes one packed message and then has the server exchange once, so replies are already in
 * Inbox when it returns. Incoming bytes take the way back: Read drains the socket, the receiver
 * rebuilds messages and Hear stores them. One NetClient frames both directions, so the keys set in
 * LogOn matter to the messages after it. Log on before using anything that depends on Id.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.Server;

/// <summary>Speaks the protocol over a real socket, and fires for bots as if the map were flat and no shell took time.</summary>
internal sealed class ScriptedClient : IDisposable
{
    private readonly TestServer server;
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly NetClient framing;
    private readonly PacketReceiver receiver;
    private readonly byte[] chunk = new byte[65536];
    /// <summary>
    /// Shared by casts and hits: a cast raises it and the hit that follows repeats it, which pairs
    /// the two.
    /// </summary>
    private byte sequence;

    public ScriptedClient(TestServer server, int port, bool isGate)
    {
        this.server = server;
        framing = new NetClient { PackMode = isGate };
        receiver = new PacketReceiver(framing, bytes => Hear(MessageCatalogue.ReadFromServer(bytes)));
        socket.Connect(IPAddress.Loopback, port);
    }

    public uint Id { get; private set; }

    public bool IsClosed { get; private set; }

    public bool FiresForBots { get; set; }

    public List<stNullClientCmd> Inbox { get; } = [];

    /// <summary>The unread messages as "command/parameter", with each run of one kind told once.</summary>
    public string Order =>
        string.Join(' ', Inbox.Select(NumberOf).Where((number, i) => i == 0 || number != NumberOf(Inbox[i - 1])));

    public Tank Tank => server.Match.Find(Id)!;

    /// <summary>
    /// The order matters: the version message goes out after the ticket's key is set but before the
    /// proto key, and EncryptSend is switched on only after the logon message has left. The first
    /// message uses Write, so the server does not tick between the two.
    /// </summary>
    public ScriptedClient LogOn(stServerReturnLoginSuccessClientCmd ticket)
    {
        Id = ticket.mdwUserID;
        framing.SetDesKey(ticket.mKey);
        Write(new stUserVerifyVerClientCmd { mVersion = 20130331 });
        framing.SetProtoKey(0);
        Send(new stPasswdLogonClientCmd { mdwUserID = Id, mLoginTempID = ticket.mLoginTempID });
        framing.EncryptSend = true;
        return this;
    }

    public ScriptedClient Enter(MatchMode mode) =>
        Forget().Send(new stCreateCopyClientCmd { copyID = TestServer.Valley, directInto = (byte)mode })
            .Send(new stLoadMapOKDataUserCmd());

    public ScriptedClient Command(string line) => Send(new stChannelChatClientCmd { mStrChat = line });

    public ScriptedClient Cast(ushort skill) =>
        Send(new stAttackMagicClientCmd { dwUserTempID = Id, wdMagicType = skill, bySeq = ++sequence });

    /// <summary>Reports that the last shell has hit.</summary>
    public ScriptedClient Report(Tank target, byte part = 3) => Send(Hit(Id, target.Id, part));

    public ScriptedClient Send(stNullClientCmd message)
    {
        Write(message);
        server.Exchange();
        return this;
    }

    /// <summary>
    /// Puts the bytes on the socket as they are, past the packing and keys of Write, so a test can
    /// send what no proper message would give.
    /// </summary>
    public ScriptedClient SendRaw(byte[] bytes)
    {
        socket.Send(bytes);
        server.Exchange();
        return this;
    }

    public T[] All<T>() => [.. Inbox.OfType<T>()];

    /// <summary>The only unread message of a kind. It and everything else then count as read.</summary>
    public T Take<T>()
    {
        var message = Assert.Single(All<T>());
        Forget();
        return message;
    }

    public ScriptedClient Forget()
    {
        Inbox.Clear();
        return this;
    }

    public void Read()
    {
        while (!IsClosed && socket.Poll(0, SelectMode.SelectRead))
        {
            // This overload returns 0 on a socket error instead of throwing, so a reset connection
            // ends up as IsClosed just like an orderly end.
            int count = socket.Receive(chunk, SocketFlags.None, out _);
            receiver.Receive(chunk.AsSpan(0, count));
            IsClosed = count == 0;
        }
    }

    public void Dispose()
    {
        // The server keeps disposed clients in its list and still calls Read on them; this flag
        // stops Read before it polls a disposed socket.
        IsClosed = true;
        socket.Dispose();
    }

    private static string NumberOf(stNullClientCmd message) => $"{message.gsCmd}/{message.gsParam}";

    private stAttackMagicClientCmd Hit(uint shooter, uint target, byte part) => new()
    {
        dwUserTempID = shooter,
        dwDefenceTempID = target,
        bySeq = sequence,
        attackPart = part,
        num = 1,
        dwTempIDList = [target],
    };

    private void Write(stNullClientCmd message)
    {
        message.Pack();
        socket.Send(framing.GetSendPack(message.GetDataBytes()!));
    }

    /// <summary>
    /// Runs inside Read, so it answers with Write. Send would tick the server and read again in the
    /// middle of reading; as it is, the shots wait for the next tick.
    /// </summary>
    private void Hear(stNullClientCmd message)
    {
        Inbox.Add(message);
        if (!FiresForBots || message is not stMagicStartClientCmd order) return;

        var (bot, target) = (server.Match.Find(order.dwTempID)!, server.Match.Find(order.attUser)!);
        Vector2 aim = target.Position;
        Write(new stAttackMagicClientCmd
        {
            dwUserTempID = bot.Id,
            wdMagicType = order.skill,
            bySeq = ++sequence,
            xDes = Wire.Hundredths(aim.X),
            zDes = Wire.Hundredths(aim.Y),
        });
        // The part hit follows from how far the target would have to turn to face the bot: 39
        // gives 1, 90 gives 2, and 140 itself already gives 3.
        float angle = MathF.Abs(Compass.Turn(target.Yaw, target.BearingOf(bot)));
        Write(Hit(bot.Id, target.Id, (byte)(angle < 40 ? 1 : angle < 140 ? 2 : 3)));
    }
}

namespace Tanks.Testing;

/// <summary>
/// Takes the place of the gate server, without a socket. By itself it only echoes pings and the player's moves; everything else
/// the test sends. Messages pass through their wire form in both directions.
/// </summary>
public sealed class ScriptedServer
{
    private const byte UserType = 1;
    private const ushort DeadState = 0;
    private const float SightRefreshSeconds = 0.34f;

    private readonly TestClient _client;
    private readonly List<stNullClientCmd> _received = [];
    private uint _sequence;

    public ScriptedServer(TestClient client)
    {
        _client = client;
        NetSys.Instance.Tap = Receive;
        NetSys.Instance.SetIsPackMsg(true);
    }

    /// <summary>A silent server echoes nothing, as if the line had gone dead.</summary>
    public bool IsSilent { get; set; }

    /// <summary>What the client has sent since the last <see cref="Forget"/>, oldest first.</summary>
    public List<T> Received<T>() where T : stNullClientCmd => [.. _received.OfType<T>()];

    public void Forget() => _received.Clear();

    /// <summary>Sends messages, with rising sequence numbers, and runs the frame in which the client handles them.</summary>
    public void Send(params stNullClientCmd[] messages)
    {
        foreach (var message in messages) Post(message);
        _client.Step();
    }

    /// <summary>Adds a tank to the map, or renews the record of one that is there.</summary>
    public void Place(stMapUserMobileDataPos tank) => Send(new stAddUserAndPosMapScreenStateMobileClientCmd { data = tank });

    public void Remove(gsNpc tank) => Send(new stRemoveUserMapScreenClientCmd { dwUserTempID = tank.GetID() });

    /// <summary>
    /// Says which tanks the watcher sees, and runs until the client has shown those and hidden the enemies that nobody sees.
    /// </summary>
    public void SetSight(gsNpc watcher, params uint[] seen)
    {
        Send(new stUserViewMoveClientCmd { mUserId = watcher.GetID(), mAllInSightList = seen });
        _client.Run(SightRefreshSeconds);
    }

    /// <summary>Sends a remote tank towards a point. Without a turret yaw the turret points ahead.</summary>
    public void Move(
        gsNpc tank, Vector2 to, float speed, float yaw = 0, float? turretYaw = null) => Send(new stUserMoveMoveClientCmd
        {
            dwUserTempID = tank.GetID(),
            x = TankRecords.Hundredths(to.X),
            y = TankRecords.Hundredths(to.Y),
            byTargetSpeed = (ushort)TankRecords.Hundredths(speed),
            byDirect = (ushort)TankRecords.Hundredths(yaw),
            gunDirect = TankRecords.Hundredths(turretYaw ?? yaw),
        });

    /// <summary>Sets a state bit; those from 160 to 196 are buffs.</summary>
    public void SetState(gsNpc tank, ushort state) =>
        Send(new stSetStateMapScreenClientCmd { type = UserType, dwTempID = tank.GetID(), wdState = state });

    public void ClearState(gsNpc tank, ushort state) =>
        Send(new stClearStateMapScreenClientCmd { type = UserType, dwTempID = tank.GetID(), wdState = state });

    /// <summary>Sets the dead state, and lets the tank become a wreck.</summary>
    public void Kill(gsNpc tank)
    {
        SetState(tank, DeadState);
        _client.Step();
    }

    public void Revive(gsNpc tank) => ClearState(tank, DeadState);

    /// <summary>Reports the result of a shot that took some of the target's health.</summary>
    public void Hit(gsNpc shooter, gsNpc target, int damage, eAttackPart part = eAttackPart.eAttackPart_armor_front) =>
        Send(new stRTMagicClientCmd
        {
            byRetcode = 2,
            bySrc = UserType,
            dwSrcTempID = shooter.GetID(),
            byTarget = UserType,
            dwUserTempID = target.GetID(),
            dwHP = (ulong)Math.Max((long)target.GetHP() - damage, 0),
            sdwHP = damage,
            sdwFinalDam = damage,
            attackPart = (byte)part,
            xDes = TankRecords.Hundredths(target.GetPos().X),
            yDes = TankRecords.Hundredths(target.GetInterface().GetAutoAimPos().Y),
            zDes = TankRecords.Hundredths(target.GetPos().Y),
        });

    private void Post(stNullClientCmd message)
    {
        message.gsKey = ++_sequence;
        NetSys.Instance.Inject(message.PackAsServer());
    }

    private void Receive(byte[] bytes)
    {
        var message = MessageCatalogue.ReadFromClient(bytes);
        _received.Add(message);
        if (IsSilent || message is not (stPingTimeTimerClientCmd or stUserMoveMoveClientCmd)) return;

        var echo = MessageCatalogue.ReadFromClient(bytes);
        if (echo is stUserMoveMoveClientCmd move) move.dwUserTempID = MainSceneSys.Instance.GetMainCharacter().GetID();
        Post(echo);
    }
}

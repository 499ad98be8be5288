namespace Tanks.LocalServer;

/// <summary>A player's or a bot's tank in one battle. Times are the battle's seconds.</summary>
internal sealed class Tank(uint id, string name, TankType type)
{
    private const float SprintSpeed = 1.25f;
    private const float BrokenEngineSpeed = 0.6f;
    private const float BrokenGunReload = 1.5f;

    public uint Id => id;

    public string Name => name;

    public TankType Type => type;

    public Match Match { get; init; } = null!;

    /// <summary>1 or 2.</summary>
    public byte Camp { get; init; }

    /// <summary>Which of its camp's spawn points is the tank's.</summary>
    public int Seat { get; init; }

    /// <summary>Null for a bot.</summary>
    public Session? Session { get; init; }

    /// <summary>Null for a player.</summary>
    public Bot? Bot { get; set; }

    public Vector2 Position { get; set; }

    public float Yaw { get; set; }

    /// <summary>In the world, not on the hull.</summary>
    public float TurretYaw { get; set; }

    public int Health { get; set; } = type.Health;

    public int PiercingShells { get; set; } = 8;

    public int RepairKits { get; set; } = 3;

    /// <summary>What is left of each battle's allowance for early respawns.</summary>
    public int Gold { get; set; } = 30;

    public int FreeRespawnsUsed { get; set; }

    public float RespawnsAt { get; set; }

    /// <summary>When each buff ends.</summary>
    public Dictionary<Buff, float> Buffs { get; } = [];

    /// <summary>When each skill can be used again. Both shells are kept under the normal one.</summary>
    public Dictionary<ushort, float> ReadyAt { get; } = [];

    /// <summary>When each enemy last did it harm, in this life.</summary>
    public Dictionary<Tank, float> HurtBy { get; } = [];

    /// <summary>The enemies in sight, and when each was last in plain view.</summary>
    public OrderedDictionary<Tank, float> InSight { get; } = [];

    public bool WasSpotted { get; set; }

    public Tank? LastKiller { get; set; }

    public int KillStreak { get; set; }

    public stTankUserFightInfo Score { get; } = new() { mId = id };

    public bool IsAlive => Health > 0;

    /// <summary>False while a player's client is still loading the map.</summary>
    public bool HasArrived => Session is null or { State: SessionState.InBattle };

    public bool IsInPlay => IsAlive && HasArrived;

    /// <summary>In km/h.</summary>
    public float ForwardSpeed => type.ForwardSpeed * SpeedFactor;

    /// <summary>In km/h.</summary>
    public float BackSpeed => type.BackSpeed * SpeedFactor;

    public float Reload => type.Reload * (Has(Buff.GunBroken) ? BrokenGunReload : 1);

    private float SpeedFactor => (Has(Buff.Sprint) ? SprintSpeed : 1) * (Has(Buff.EngineBroken) ? BrokenEngineSpeed : 1);

    public bool Has(Buff buff) => Buffs.ContainsKey(buff);

    public float DistanceTo(Tank other) => Vector2.Distance(Position, other.Position);

    public float BearingOf(Tank other) => Compass.YawOf(other.Position - Position);

    /// <summary>Sends to the tank's player, if it has one on the map.</summary>
    public void Send(stNullClientCmd message)
    {
        if (HasArrived) Session?.Send(message);
    }
}

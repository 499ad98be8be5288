namespace Tanks.LocalServer;

/// <summary>
/// The flag battle's circle. The camp that has more tanks inside first undoes the other's progress and then makes its own;
/// between equal numbers nothing changes.
/// </summary>
internal sealed class FlagZone(Match match)
{
    private const float PaceOfEachHelper = 0.25f;
    private const float FavouredPace = 0.25f;
    private const float Interval = 1;

    private float progress;
    private float nextCount;

    /// <summary>The camp whose progress is shown.</summary>
    public byte Holder { get; private set; }

    private stTankHoldFlagClientCmd State => new() { camp_id = Holder, hold_ratio = (byte)(progress * 100) };

    /// <summary>From -1, when the other camp has taken the flag, to 1.</summary>
    public float LeadOf(byte camp) => camp == Holder ? progress : -progress;

    public bool Contains(Tank tank) => tank.IsInPlay && Vector2.Distance(tank.Position, match.Map.Flag) <= match.Map.FlagRadius;

    public void Introduce(Tank player)
    {
        ushort radius = (ushort)Wire.Hundredths(match.Map.FlagRadius);
        var zone = new stTankZoneInfo
        {
            isRound = 1,
            posx = (int)Wire.GridX(match.Map.Flag),
            posy = (int)Wire.GridY(match.Map.Flag),
            width = radius,
            height = radius,
        };
        player.Send(new stTankMapZoneClientCmd { zonetype = (int)Zonetype.ZONE_HOLD_FLAG, info = [zone] });
        player.Send(State);
    }

    public void Step()
    {
        if (match.Now < nextCount) return;
        nextCount = match.Now + Interval;

        var inside = match.Tanks.FindAll(Contains);
        byte camp = Match.Camps.MaxBy(side => inside.Count(tank => tank.Camp == side));
        var takers = inside.FindAll(tank => tank.Camp == camp);
        int majority = 2 * takers.Count - inside.Count;
        if (majority == 0) return;
        foreach (var tank in takers) tank.Score.mHoldFlag++;

        float gain = Interval / match.Rules.CaptureTime * (1 + (majority - 1) * PaceOfEachHelper)
            * (1 + match.Roster.Favour(camp) * FavouredPace);
        if (Holder == Match.NoCamp) Holder = camp;
        progress = Math.Clamp(progress + (Holder == camp ? gain : -gain), 0, 1);
        if (progress == 0) Holder = Match.NoCamp;
        match.Broadcast(State);
        if (progress == 1) match.End(camp);
    }
}

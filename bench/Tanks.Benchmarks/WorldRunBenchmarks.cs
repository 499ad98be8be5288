using BenchmarkDotNet.Attributes;
using Tanks.Client.World;
using Tanks.Protocol;
using Tanks.Testing;

namespace Tanks.Benchmarks;

/// <summary>
/// One world frame on the game's battle map, with every remote tank in sight, driving and turning its turret. The aim is under
/// 0.3 ms for ten tanks, and no more than twelve times that for a hundred.
/// </summary>
[MemoryDiagnoser]
public class WorldRunBenchmarks
{
    private const long FrameMilliseconds = 33;
    private const int FramesPerLeg = 30;
    private const float LegLength = 11;

    private readonly List<(gsCharacter Tank, MoveUserCmd.stUserMoveMoveClientCmd[] Legs)> _drivers = [];
    private Battle _battle = null!;
    private int _frame;

    [Params(10, 100)]
    public int Tanks { get; set; }

    [GlobalSetup]
    public void StartBattle()
    {
        _battle = Battle.Start(shippedMap: true);
        for (int i = 1; i < Tanks; i++)
        {
            var home = new Vector2(60 + i % 10 * 20, 60 + i / 10 * 20);
            var tank = i % 2 == 0 ? _battle.AddFriend(home) : _battle.AddEnemy(home);
            _drivers.Add((tank, [Leg(home + new Vector2(LegLength, 0), 90), Leg(home, 270)]));
        }
        _battle.Run(1);

        // The clock stands still from here on, so no ping would be answered.
        MainSceneSys.Instance.PropIsKickFromServer = true;
    }

    [GlobalCleanup]
    public void EndBattle() => _battle.Dispose();

    [Benchmark]
    public void RunWorld()
    {
        // A leg is longer than a tank gets in its time, so nobody ever stands.
        if (_frame % FramesPerLeg == 0)
        {
            foreach (var (tank, legs) in _drivers) tank.PushCommand(legs[_frame / FramesPerLeg % legs.Length]);
        }
        _frame++;
        MainSceneSys.Instance.Run(FrameMilliseconds);
    }

    private static MoveUserCmd.stUserMoveMoveClientCmd Leg(Vector2 to, float yaw) => new()
    {
        x = TankRecords.Hundredths(to.X),
        y = TankRecords.Hundredths(to.Y),
        byDirect = (ushort)TankRecords.Hundredths(yaw),
        gunDirect = TankRecords.Hundredths(yaw),
        byTargetSpeed = 400,
    };
}

using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tanks.Client.Frame;
using Tanks.Client.World;
using Tanks.Protocol;
using Tanks.Testing;

namespace Tanks.Benchmarks;

/// <summary>
/// One world frame on the game's battle map, with every remote tank in sight, driving and turning its turret. The aim is under
/// 0.3 ms for ten tanks, and no more than twelve times that for a hundred.
/// </summary>
public class WorldRunBenchmarks
{
    private const long FrameMilliseconds = 33;
    private const int FramesPerLeg = 30;
    private const int WarmUpSeconds = 5;

    private static readonly Vector2 HalfLeg = new(5, 0);

    private readonly List<(gsCharacter Tank, MoveUserCmd.stUserMoveMoveClientCmd[] Legs)> _drivers = [];
    private Battle _battle = null!;
    private int _frame;

    /// <summary>Not counting the player's own, which stands.</summary>
    [Params(10, 100)]
    public int Tanks { get; set; }

    [GlobalSetup]
    public void StartBattle()
    {
        _battle = Battle.Start(shippedMap: true);
        for (int i = 0; i < Tanks; i++)
        {
            var home = new Vector2(60 + i % 10 * 20, 60 + i / 10 * 20);
            var tank = i % 2 == 0 ? _battle.AddFriend(home) : _battle.AddEnemy(home);
            _drivers.Add((tank, [Leg(home + HalfLeg, 90), Leg(home - HalfLeg, 270)]));
        }

        // Single frames are too short for the runner's own warm-up to get the code optimised.
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < WarmUpSeconds;)
        {
            RunAllButTheWorld();
            RunWorld();
        }
    }

    [GlobalCleanup]
    public void EndBattle() => _battle.Dispose();

    /// <summary>Runs the rest of a frame, so that time passes and track marks fade as they do in a battle.</summary>
    [IterationSetup]
    public void RunAllButTheWorld()
    {
        GameState.Instance.SetGameState(enumGameState.eGameState_LoginOK);
        _battle.Step();
        GameState.Instance.SetGameState(enumGameState.eGameState_Run);

        if (_frame % FramesPerLeg == 0)
        {
            foreach (var (tank, legs) in _drivers) tank.PushCommand(legs[_frame / FramesPerLeg % legs.Length]);
        }
        _frame++;
    }

    [Benchmark]
    public void RunWorld() => MainSceneSys.Instance.Run(FrameMilliseconds);

    private static MoveUserCmd.stUserMoveMoveClientCmd Leg(Vector2 to, float yaw) => new()
    {
        x = TankRecords.Hundredths(to.X),
        y = TankRecords.Hundredths(to.Y),
        byDirect = (ushort)TankRecords.Hundredths(yaw),
        gunDirect = TankRecords.Hundredths(yaw),
        byTargetSpeed = 300,
    };
}

using System.Collections;
using System.Diagnostics;
using Tanks.Client.World;
using Tanks.Testing;
using static Tanks.Benchmarks.PilotSteps;

namespace Tanks.Benchmarks;

/// <summary>Plays the game with its mouse and keys: logs in, asks for a battle, drives to the middle and fights.</summary>
internal sealed class Pilot
{
    private const float DecisionSeconds = 0.25f;
    private const float FiringRange = 80;

    /// <summary>The drive out of the camp, in which little happens, is not counted.</summary>
    private const float ApproachSeconds = 15;

    private readonly Order _order;
    private readonly FrameMeter _meter;
    private readonly IEnumerator _script;
    private long _residentBytes;

    public Pilot(Order order, FrameMeter meter) => (_order, _meter, _script) = (order, meter, Play().GetEnumerator());

    /// <summary>Null until the run has been completed.</summary>
    public Report? Report { get; private set; }

    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>Call once in every frame. The game is asked to quit when the run has ended, or has failed.</summary>
    public void Step()
    {
        if (!_script.MoveNext()) Application.Quit();
    }

    /// <summary>Follows the roads to the middle until an enemy is near, then looks at it, locks on and fires.</summary>
    private static void Decide()
    {
        var player = World.GetMainCharacter();
        var place = TankControls.PlaceOf(player);
        var enemy = World.GetAllCharacter().Values
            .Where(tank => player.IsInSight(tank.GetID()) && !tank.IsDie() && DistanceTo(tank) < FiringRange).MinBy(DistanceTo);
        var drives = enemy is null && Vector2.Distance(place, TankControls.Middle) > TankControls.MiddleRadius / 2;
        TankControls.Steer(enemy is null ? TankControls.RoadTowards(TankControls.Middle) : TankControls.PlaceOf(enemy), drives);
        if (enemy is not null) TankControls.Fire();

        float DistanceTo(gsCharacter tank) => Vector2.Distance(place, TankControls.PlaceOf(tank));
    }

    private IEnumerable Play()
    {
        const string Enter = "ChosenZone/Enter", ToBattle = "UI_Garage/Battle";
        foreach (var frame in Until(() => IsUncovered(Enter) && (!_order.HasWindow || Scenes.CurrentName == "Login")))
            yield return frame;
        yield return null; // in which it is drawn
        var toLogin = Stopwatch.GetElapsedTime(_order.Launched).TotalSeconds;
        if (_order.FightSeconds == 0)
        {
            Report = new Report { SecondsToLogin = toLogin };
            yield break;
        }

        TankControls.Click(Enter);
        foreach (var frame in Until(() => IsUncovered(ToBattle))) yield return frame;
        var loading = Stopwatch.StartNew();
        TankControls.Click(ToBattle);
        foreach (var frame in Until(() => World.GetCurServerMapId() == Battle.MapId && IsUncovered("Fire"))) yield return frame;
        loading.Stop();

        _meter.WatchForHitches();
        foreach (var frame in Until(() => World.PropIsFightRealStart)) yield return frame;
        foreach (var frame in Fight(ApproachSeconds)) yield return frame;
        Application.TargetFrameRate = int.MaxValue;
        _meter.Start();
        foreach (var frame in Fight(_order.FightSeconds)) yield return frame;
        Report = _meter.Stop() with
        {
            SecondsToLogin = toLogin,
            SecondsToMap = loading.Elapsed.TotalSeconds,
            ResidentBytes = _residentBytes,
        };
    }

    private IEnumerable Fight(float seconds)
    {
        for (var (end, nextDecision) = (Time.Now + seconds, Time.Now); Time.Now < end;)
        {
            if (Time.Now >= nextDecision)
            {
                nextDecision = Time.Now + DecisionSeconds;
                Decide();
                _residentBytes = Math.Max(_residentBytes, Environment.WorkingSet);
            }

            yield return null;
        }

        if (World.GetCurServerMapId() != Battle.MapId) throw new InvalidOperationException("The battle ended early.");
    }
}

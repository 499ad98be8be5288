using System.Collections;
using System.Diagnostics;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Testing;
using static Tanks.Benchmarks.PilotSteps;

namespace Tanks.Benchmarks;

/// <summary>
/// Plays the game with its mouse and keys: logs in, asks for a battle, drives to the middle and fights. In a crowded battle it
/// looks, between fights, where the most tanks are, as a player looks out for the battle.
/// </summary>
internal sealed class Pilot
{
    private const float DecisionSeconds = 0.25f;
    private const float FiringRange = 80;

    /// <summary>How far off the pilot looks out for other tanks, and how far either side of its view it counts them as seen.</summary>
    private const float LookoutRange = 150, HalfView = 35;

    /// <summary>The drive out of the camp, in which little happens, is not counted.</summary>
    private const float ApproachSeconds = 15;

    private readonly Order _order;
    private readonly FrameMeter _meter;
    private readonly IEnumerator _script;
    private long _residentBytes;
    private long _tanksInView, _framesInView;

    public Pilot(Order order, FrameMeter meter) => (_order, _meter, _script) = (order, meter, Play().GetEnumerator());

    /// <summary>Null until the run has been completed.</summary>
    public Report? Report { get; private set; }

    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>Call once in every frame. The game is asked to quit when the run has ended, or has failed.</summary>
    public void Step()
    {
        if (!_script.MoveNext()) Application.Quit();
    }

    /// <summary>
    /// Follows the roads to the middle until an enemy is near, then looks at it, locks on and fires; until then it looks towards
    /// the most tanks that it can see, if so ordered.
    /// </summary>
    private void Decide()
    {
        var player = World.GetMainCharacter();
        var place = TankControls.PlaceOf(player);
        var shown = World.GetAllCharacter().Values.Where(tank => !tank.IsDie() && IsShown(tank)).ToList();
        var enemy = shown.Where(tank => player.IsInSight(tank.GetID()) && DistanceTo(tank) < FiringRange).MinBy(DistanceTo);
        var drives = enemy is null && Vector2.Distance(place, TankControls.Middle) > TankControls.MiddleRadius / 2;
        var course = TankControls.RoadTowards(TankControls.Middle);
        if (enemy is not null)
        {
            TankControls.Steer(TankControls.PlaceOf(enemy), drives);
            TankControls.Fire();
        }
        else TankControls.Steer(course, drives, lookAt: _order.LooksForCrowd ? BusiestBearing(place, shown) : null);

        float DistanceTo(gsCharacter tank) => Vector2.Distance(place, TankControls.PlaceOf(tank));
    }

    /// <summary>A point in the direction in which most of the tanks within the lookout's range lie, or null when none does.</summary>
    private static Vector2? BusiestBearing(Vector2 place, List<gsCharacter> shown)
    {
        var bearings = shown.Select(tank => TankControls.PlaceOf(tank) - place)
            .Where(way => way.Length() is > 1 and < LookoutRange).Select(Compass.YawOf).ToList();
        if (bearings.Count == 0) return null;
        var busiest = bearings.MaxBy(bearing => bearings.Count(other => MathF.Abs(Compass.Turn(bearing, other)) <= HalfView));
        return place + Compass.Forward(busiest) * LookoutRange;
    }

    private static bool IsShown(gsCharacter tank) => tank.GetInterface()?.GetAvatarDef()?.IsRendererVisible() == true;

    /// <summary>The tanks whose hulls the main camera takes in, the player's own included.</summary>
    private static int TanksInView()
    {
        if (Camera.Main is not { } camera) return 0;
        var frustum = new Frustum(camera.View * camera.Projection);
        var count = 0;
        foreach (var tank in World.GetAllCharacter().Values.Append<gsCharacter>(World.GetMainCharacter()))
        {
            if (tank.GetInterface()?.GetAvatarDef() is not { mCheShenRender: { } hull } look || !look.IsRendererVisible()) continue;
            if (hull.HasPicture && frustum.Touches(hull.Bounds)) count++;
        }

        return count;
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
        foreach (var frame in Fight(_order.FightSeconds, counts: true)) yield return frame;
        Report = _meter.Stop() with
        {
            SecondsToLogin = toLogin,
            SecondsToMap = loading.Elapsed.TotalSeconds,
            ResidentBytes = _residentBytes,
            TanksInView = (double)_tanksInView / Math.Max(_framesInView, 1),
        };
    }

    private IEnumerable Fight(float seconds, bool counts = false)
    {
        for (var (end, nextDecision) = (Time.Now + seconds, Time.Now); Time.Now < end;)
        {
            if (Time.Now >= nextDecision)
            {
                nextDecision = Time.Now + DecisionSeconds;
                Decide();
                _residentBytes = Math.Max(_residentBytes, Environment.WorkingSet);
            }

            if (counts && _order.HasWindow)
            {
                _tanksInView += TanksInView();
                _framesInView++;
            }

            yield return null;
        }

        if (World.GetCurServerMapId() != Battle.MapId) throw new InvalidOperationException("The battle ended early.");
    }
}

using System.Collections;
using Tanks.Client.World;
using Tanks.Testing;
using static Tanks.Benchmarks.PilotSteps;

namespace Tanks.Benchmarks;

/// <summary>
/// Plays battle after battle in one run, as a player who keeps at it does: from the first start, which patches, logs in, fights a
/// while in each battle and leaves it through the options, and reads the resident memory in the garage after each.
/// </summary>
internal sealed class TourPilot
{
    private const float DecisionSeconds = 0.25f;

    /// <summary>What a player lets the garage show before choosing again; what a battle left behind has been let go of by then.</summary>
    private const float GarageSeconds = 3;

    private readonly Order _order;
    private readonly IEnumerator _script;
    private readonly List<long> _inGarage = [];

    public TourPilot(Order order) => (_order, _script) = (order, Play().GetEnumerator());

    /// <summary>Null until the run has been completed.</summary>
    public Report? Report { get; private set; }

    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>Call once in every frame. The game is asked to quit when the run has ended, or has failed.</summary>
    public void Step()
    {
        if (!_script.MoveNext()) Application.Quit();
    }

    private static IEnumerable For(float seconds, Action? every = null)
    {
        for (var (end, next) = (Time.Now + seconds, Time.Now); Time.Now < end;)
        {
            if (every is not null && Time.Now >= next)
            {
                next = Time.Now + DecisionSeconds;
                every();
            }

            yield return null;
        }
    }

    /// <summary>Drives along the roads to the middle and fires at whatever the gun points at.</summary>
    private static void Drive()
    {
        var toward = TankControls.RoadTowards(TankControls.Middle);
        var place = TankControls.PlaceOf(World.GetMainCharacter());
        TankControls.Steer(toward, Vector2.Distance(place, TankControls.Middle) > TankControls.MiddleRadius / 2);
        TankControls.Fire();
    }

    private static IEnumerable Press(string path, string next)
    {
        foreach (var frame in Until(() => IsUncovered(path))) yield return frame;
        TankControls.Click(path);
        foreach (var frame in Until(() => Shows(next))) yield return frame;
    }

    private IEnumerable Play()
    {
        const string Enter = "ChosenZone/Enter", ToBattle = "UI_Garage/Battle";
        foreach (var frame in Until(() => IsUncovered(Enter) && Scenes.CurrentName == "Login")) yield return frame;
        yield return null; // in which it is drawn
        var firstStart = ResidentMemory.Highest;
        ResidentMemory.ForgetHighest();

        TankControls.Click(Enter);
        for (var battle = 0; battle < _order.Battles; battle++)
        {
            foreach (var frame in Until(() => IsUncovered(ToBattle))) yield return frame;
            TankControls.Click(ToBattle);
            foreach (var frame in Until(() => World.GetCurServerMapId() == Battle.MapId && IsUncovered("Fire"))) yield return frame;
            foreach (var frame in Until(() => World.PropIsFightRealStart)) yield return frame;
            foreach (var frame in For(_order.FightSeconds, Drive)) yield return frame;
            TankControls.Stop();

            foreach (var frame in Press("Settings", "Window/Leave")) yield return frame;
            foreach (var frame in Press("Window/Leave", "Question/Confirm")) yield return frame;
            foreach (var frame in Press("Question/Confirm", ToBattle)) yield return frame;
            foreach (var frame in Until(() => IsUncovered(ToBattle))) yield return frame;
            foreach (var frame in For(GarageSeconds)) yield return frame;
            _inGarage.Add(Environment.WorkingSet);
        }

        Report = new Report
        {
            FirstStartPeakBytes = firstStart,
            ResidentBytes = ResidentMemory.Highest, // from the login screen on
            GarageResidentBytes = [.. _inGarage],
        };
    }
}

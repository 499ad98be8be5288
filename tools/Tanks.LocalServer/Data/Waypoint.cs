namespace Tanks.LocalServer;

/// <summary>A crossing of the roads that bots drive along.</summary>
internal sealed class Waypoint(string name, Vector2 position)
{
    public string Name => name;

    public Vector2 Position => position;

    public List<Waypoint> Neighbours { get; } = [];

    /// <summary>The cheapest way to a goal, both ends included; empty when there is none.</summary>
    /// <param name="toll">How many times its length a road to that waypoint counts.</param>
    public List<Waypoint> RouteTo(Waypoint goal, Func<Waypoint, float> toll)
    {
        var reached = new Dictionary<Waypoint, (float Cost, Waypoint? From)> { [this] = (0, null) };
        var open = new PriorityQueue<Waypoint, float>([(this, 0)]);
        while (open.TryDequeue(out var here, out float cost) && here != goal)
        {
            foreach (var next in here.Neighbours)
            {
                float total = cost + Vector2.Distance(here.Position, next.Position) * toll(next);
                if (reached.TryGetValue(next, out var known) && known.Cost <= total) continue;
                reached[next] = (total, here);
                open.Enqueue(next, total);
            }
        }

        List<Waypoint> route = [];
        for (var step = reached.ContainsKey(goal) ? goal : null; step != null; step = reached[step].From) route.Insert(0, step);
        return route;
    }
}

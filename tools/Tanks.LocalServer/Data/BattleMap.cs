namespace Tanks.LocalServer;

/// <summary>What the server knows of a map. docs/content.md describes its file.</summary>
internal sealed class BattleMap
{
    public BattleMap(ushort id, Source source)
    {
        Id = id;
        Size = new Vector2(source.Size);
        Spawns = [.. source.Spawns.Select(camp => camp.Select(spawn => (new Vector2(spawn), spawn[2])).ToArray())];
        Flag = new Vector2(source.Flag);
        FlagRadius = source.Flag[2];
        Cover = [.. source.Cover.Select(box => new Cover(new Vector2(box), new Vector2(box[2], box[3]), box[4]))];
        Waypoints = [.. source.Waypoints.Select(entry => new Waypoint(entry.Key, new Vector2(entry.Value)))];

        var byName = Waypoints.ToDictionary(waypoint => waypoint.Name);
        foreach (var (from, to) in source.Roads.SelectMany(road => road.Zip(road.Skip(1))))
        {
            byName[from].Neighbours.Add(byName[to]);
            byName[to].Neighbours.Add(byName[from]);
        }

        Front = [.. Waypoints.OrderBy(Lopsidedness).Take(Waypoints.Length / 4 + 1)];

        float Lopsidedness(Waypoint place) => MathF.Abs(
            Vector2.Distance(place.Position, Spawns[0][0].Position) - Vector2.Distance(place.Position, Spawns[1][0].Position));
    }

    public ushort Id { get; }

    public Vector2 Size { get; }

    /// <summary>For each of the two camps, a place for every seat.</summary>
    public (Vector2 Position, float Yaw)[][] Spawns { get; }

    public Vector2 Flag { get; }

    public float FlagRadius { get; }

    public Waypoint[] Waypoints { get; }

    /// <summary>The waypoints that both camps reach at about the same time.</summary>
    public Waypoint[] Front { get; }

    public Cover[] Cover { get; }

    public bool IsClear(Vector2 from, Vector2 to, float margin = 0)
    {
        foreach (var box in Cover)
        {
            if (box.Blocks(from, to, margin)) return false;
        }
        return true;
    }

    /// <summary>The nearest point that lies on the map and keeps the margin from all cover.</summary>
    public Vector2 Free(Vector2 point, float margin)
    {
        foreach (var box in Cover) point = box.Outside(point, margin);
        return Vector2.Clamp(point, new Vector2(margin, margin - Size.Y), new Vector2(Size.X - margin, -margin));
    }

    /// <summary>The nearest waypoint that can be driven to in a straight line, or else just the nearest.</summary>
    public Waypoint Nearest(Vector2 point)
    {
        var byDistance = Waypoints.OrderBy(waypoint => Vector2.DistanceSquared(waypoint.Position, point)).ToArray();
        return Array.Find(byDistance, waypoint => IsClear(point, waypoint.Position, margin: 1)) ?? byDistance[0];
    }

    /// <summary>A map's file as it is written.</summary>
    public sealed record Source(
        float[] Size, float[][][] Spawns, float[] Flag,
        OrderedDictionary<string, float[]> Waypoints, string[][] Roads, float[][] Cover);
}

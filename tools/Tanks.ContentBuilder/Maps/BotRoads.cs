/*
 * Turns each road, a list of waypoint names, into legs between neighbouring stops, and tells
 * whether a point lies closer than half the width to any leg.
 */
using System.Text.Json;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>The strips of ground that bots drive on, read from the server's file for a battle map.</summary>
internal sealed class BotRoads
{
    private readonly List<(Vector2 From, Vector2 To)> _legs = [];
    private readonly float _halfWidth;

    public BotRoads(string json, float width)
    {
        _halfWidth = width / 2;
        using var file = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var waypoints = file.RootElement.GetProperty("waypoints");
        foreach (var road in file.RootElement.GetProperty("roads").EnumerateArray())
        {
            // GetProperty throws on a name that is not among the waypoints, so a misspelt stop
            // cannot slip through.
            Vector2[] stops = [.. road.EnumerateArray().Select(name => waypoints.GetProperty(name.GetString() ?? ""))
                .Select(point => new Vector2(point[0].GetSingle(), point[1].GetSingle()))];
            // Stops A, B and C give the legs AB and BC; a single stop gives none.
            _legs.AddRange(stops.Zip(stops[1..]));
        }
    }

    public bool Cover(Vector2 point) =>
        _legs.Exists(leg => Vector2.Distance(point, Region.NearestOnLine(leg.From, leg.To, point)) < _halfWidth);
}

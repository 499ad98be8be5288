using System.Runtime.InteropServices;

namespace Tanks.Widgets;

internal readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}

/// <summary>The clipped triangles of one widget, in the root's space.</summary>
internal sealed class Geometry
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public Texture? Texture { get; set; }

    /// <summary>
    /// The rectangle round the vertices, in the root's space; kept until they are made anew or added to, as vertices are only
    /// ever added after a <see cref="Clear"/>.
    /// </summary>
    public Rect Bounds
    {
        get
        {
            if (Vertices.Count == 0) return default;
            if (_bounds.Version == Version && _bounds.Count == Vertices.Count && KeepsBounds) return _bounds.Rect;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            var rect = Rect.FromMinMax(min, max);
            _bounds = (Version, Vertices.Count, rect);
            return rect;
        }
    }

    private (int Version, int Count, Rect Rect) _bounds = (-1, 0, default);

    /// <summary>Whether <see cref="Bounds"/> is kept rather than worked out again each time; off, to compare.</summary>
    internal static bool KeepsBounds { get; set; } = true;

    /// <summary>Rises whenever the triangles are made anew.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Version++;
    }

    /// <summary>Adds a convex polygon.</summary>
    public void Add(ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 3) return;
        int first = Vertices.Count;
        Vertices.AddRange(corners);
        for (int i = 2; i < corners.Length; i++)
        {
            Indices.Add(first);
            Indices.Add(first + i - 1);
            Indices.Add(first + i);
        }
    }
}

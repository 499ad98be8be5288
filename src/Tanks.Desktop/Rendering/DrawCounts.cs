namespace Tanks.Desktop;

/// <summary>What the renderer has been handed since the start, counted as it goes: shadow maps and the interface included.</summary>
internal static class DrawCounts
{
    /// <summary>Calls that draw: one for every pass of a shader, whose copies are drawn by the same call.</summary>
    public static long Draws { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>As the triangles give them, three to each, whether or not they share.</summary>
    public static long Vertices { get; private set; }

    public static void Add(int triangles, int vertices)
    {
        Draws++;
        Triangles += triangles;
        Vertices += vertices;
    }
}

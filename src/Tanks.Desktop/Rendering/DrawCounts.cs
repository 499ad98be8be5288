using System.Diagnostics;

namespace Tanks.Desktop;

/// <summary>What the renderer has been handed since the start, counted as it goes: shadow maps and the interface included.</summary>
internal static class DrawCounts
{
    /// <summary>Calls that draw: one for every pass of a shader, whose copies are drawn by the same call.</summary>
    public static long Draws { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>As the triangles give them, three to each, whether or not they share.</summary>
    public static long Vertices { get; private set; }

    /// <summary>Triangles of large meshes drawn by their cells with both shadow maps, as each of their fragments looks up both.</summary>
    public static long TrianglesWithMovingShadows { get; private set; }

    /// <summary>Meshes sent to the renderer, new or changed.</summary>
    public static long MeshesSent { get; private set; }

    /// <summary>Pictures sent to the renderer, new or changed.</summary>
    public static long TexturesSent { get; private set; }

    public static long ProgramsLinked { get; private set; }

    /// <summary>Cameras that drew a picture for materials, left out as none of those was in view.</summary>
    public static long ViewsLeftOut { get; private set; }

    /// <summary>Cameras that drew a picture for materials, taken instead from a later camera's picture as it was drawn.</summary>
    public static long ViewsTakenAcross { get; private set; }

    /// <summary>Time this thread spent handing draws to a software renderer within its frames, in ticks.</summary>
    public static long InHandOvers { get; private set; }

    /// <summary>Time this thread spent copying the screen's picture into views taken across from it, in ticks.</summary>
    public static long InCopiesAcross { get; private set; }

    /// <summary>When the last of a frame was handed to the renderer, in ticks.</summary>
    public static long FrameHandedOver { get; private set; }

    /// <summary>The draws and triangles counted when draws were last handed over within a frame, before its end.</summary>
    public static long DrawsAtLastHandOver { get; private set; }

    /// <inheritdoc cref="DrawsAtLastHandOver"/>
    public static long TrianglesAtLastHandOver { get; private set; }

    public static void NoteHandOver(long since)
    {
        InHandOvers += Stopwatch.GetTimestamp() - since;
        (DrawsAtLastHandOver, TrianglesAtLastHandOver) = (Draws, Triangles);
    }

    public static void NoteCopyAcross(long since) => InCopiesAcross += Stopwatch.GetTimestamp() - since;

    public static void NoteFrameHandedOver(long since)
    {
        FrameHandedOver = Stopwatch.GetTimestamp();
        InHandOvers += FrameHandedOver - since;
    }

    public static void NoteViewLeftOut() => ViewsLeftOut++;

    public static void NoteViewTakenAcross() => ViewsTakenAcross++;

    /// <summary>How many frames the screen's depth was kept from the last one rather than cleared.</summary>
    public static long DepthsKept { get; private set; }

    public static void NoteDepthKept() => DepthsKept++;

    public static void NoteMeshSent() => MeshesSent++;

    public static void NoteTrianglesWithMovingShadows(long triangles) => TrianglesWithMovingShadows += triangles;

    public static void NoteTextureSent() => TexturesSent++;

    public static void NoteProgramLinked() => ProgramsLinked++;

    public static void Add(int triangles, int vertices)
    {
        Draws++;
        Triangles += triangles;
        Vertices += vertices;
    }
}

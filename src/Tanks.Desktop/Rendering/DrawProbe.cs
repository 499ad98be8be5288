using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Silk.NET.OpenGL;
using Shader = Tanks.Engine.Shader;

namespace Tanks.Desktop;

/// <summary>
/// Times each pass that the painter hands over on this thread, and counts, where asked, the vertex and fragment shader runs that
/// it takes, by the renderer's pipeline statistics: a line for each, for as long as it is on. Counting waits for every draw to be
/// done, so a counted frame is slow and is timed apart from the others; the time of a pass is this thread's own, which in a
/// software renderer holds the vertex shader and the setup of the triangles, and not the pixels, which its threads fill later.
/// </summary>
internal static partial class DrawProbe
{
    private const int ThreadClock = 3; // CLOCK_THREAD_CPUTIME_ID
    private const QueryTarget VertexShaderRuns = (QueryTarget)0x82F0;
    private const QueryTarget FragmentShaderRuns = (QueryTarget)0x82F4;

    private static readonly StringBuilder Lines = new();
    private static uint _vertexQuery, _fragmentQuery;
    private static long _started;

    /// <summary>Whether draws are being timed.</summary>
    public static bool On { get; private set; }

    /// <summary>Whether they are also being counted.</summary>
    public static bool Counts { get; private set; }

    /// <summary>The columns of each line.</summary>
    public const string Header = "mesh\tpass\tcopies\tshadows\ttriangles_drawn\tframebuffer\tmain_us\tvertex_runs\tfragment_runs";

    public static void Start(bool counts) => (On, Counts) = (true, counts);

    /// <summary>Ends a frame's lines with a line that says so.</summary>
    public static void EndFrame()
    {
        if (On) Lines.Append(CultureInfo.InvariantCulture, $"# frame{(Counts ? ", counted" : "")}\n");
    }

    /// <summary>Stops, and gives the lines since the last stop.</summary>
    public static string Stop()
    {
        (On, Counts) = (false, false);
        var lines = Lines.ToString();
        Lines.Clear();
        return lines;
    }

    public static void Before(GL gl)
    {
        if (Counts)
        {
            if (_vertexQuery == 0) (_vertexQuery, _fragmentQuery) = (gl.GenQuery(), gl.GenQuery());
            gl.BeginQuery(VertexShaderRuns, _vertexQuery);
            gl.BeginQuery(FragmentShaderRuns, _fragmentQuery);
        }

        _started = ThreadNanoseconds();
    }

    public static void After(GL gl, Mesh mesh, Shader pass, int copies, ShadowLevel shadows, long triangles, uint framebuffer)
    {
        var spent = ThreadNanoseconds() - _started;
        long vertices = 0, fragments = 0;
        if (Counts)
        {
            gl.EndQuery(VertexShaderRuns);
            gl.EndQuery(FragmentShaderRuns);
            gl.GetQueryObject(_vertexQuery, QueryObjectParameterName.Result, out vertices);
            gl.GetQueryObject(_fragmentQuery, QueryObjectParameterName.Result, out fragments);
        }

        Lines.Append(CultureInfo.InvariantCulture,
            $"{mesh.Name}\t{pass.Name}\t{copies}\t{shadows}\t{triangles}\t{framebuffer}\t{spent / 1000.0:F1}\t{vertices}\t{fragments}\n");
    }

    /// <summary>The processor time of the calling thread so far, in nanoseconds.</summary>
    internal static long ThreadNanoseconds()
    {
        clock_gettime(ThreadClock, out var now);
        return now.Seconds * 1_000_000_000 + now.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

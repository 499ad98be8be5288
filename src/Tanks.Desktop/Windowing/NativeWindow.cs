using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>The operating system's window and its GL context.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const string NoDisplay = "Cannot open a window: there is no display. Start the game from a desktop session, or under "
        + "xvfb-run (package xvfb); on a bare system install libx11-6, libxcursor1, libxi6, libxinerama1 and libxrandr2.";

    private const string NoGl = "Cannot open a window: OpenGL 3.3 is not available. Update the graphics driver, or install "
        + "the packages libgl1 and libgl1-mesa-dri.";

    /// <summary>How many buffers the window library may have made for its batch by the time that the window is open.</summary>
    private const uint LibraryBuffers = 16;

    private static readonly (string Start, string Advice)[] FatalWarnings =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to initialize Window", NoGl),
        ("GLFW: Error: 65542 ", NoGl), // no GL at all
        ("GLFW: Error: 65543 ", NoGl), // not this version
        ("GLFW: Error: 65545 ", NoGl), // no fitting pixel format
    ];

    private static delegate* unmanaged<void> _finish;

    /// <exception cref="StartupException">The window library cannot be loaded.</exception>
    public NativeWindow(string title, int width, int height)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException)
        {
            throw new StartupException(
                $"Cannot load the window library for {RuntimeInformation.RuntimeIdentifier}. Install raylib 5.5 (libraylib).");
        }

        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        RendererThreads.Choose(); // read as the window's GL context is made
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None); // from here on, no warning is fatal
        LetGoOfLibraryDrawing();
        RendererThreads.KeepApart(true);
        Raylib.SetWindowMinSize(Screen.Width / 4, Screen.Height / 4);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
    }

    /// <summary>What the buffers of the window library's batch held before they were emptied, in bytes, for the last window.</summary>
    internal static long LibraryBufferBytesLetGo { get; private set; }

    public bool CloseRequested { get; private set; }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>In the pixels that are drawn, which may be finer than the pointer's.</summary>
    public Letterbox Frame => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// Whether showing the picture first waits for the renderer to finish it, timed apart (<see cref="WaitedForPicture"/>) from
    /// handing it to the display (<see cref="HandedOver"/>); off, both are one call, as the renderer waits by itself.
    /// </summary>
    internal static bool TimesPresent { get; set; }

    /// <summary>With <see cref="TimesPresent"/>, the time spent waiting for the renderer to finish the pictures shown, in ticks.</summary>
    internal static long WaitedForPicture { get; private set; }

    /// <summary>With <see cref="TimesPresent"/>, the time spent handing the finished pictures to the display, in ticks.</summary>
    internal static long HandedOver { get; private set; }

    /// <summary>When the last picture began to be shown, in ticks.</summary>
    internal static long LastShown { get; private set; }

    public void Present()
    {
        LastShown = Stopwatch.GetTimestamp();
        if (!TimesPresent)
        {
            Raylib.SwapScreenBuffer();
            return;
        }

        Finish();
        var finished = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        (WaitedForPicture, HandedOver) = (WaitedForPicture + finished - LastShown, HandedOver + Stopwatch.GetTimestamp() - finished);
    }

    // Waits for the renderer to finish all that it was handed. Only a log of the frames asks for this, on a system with GL.
    private static void Finish()
    {
        if (_finish == null) _finish = (delegate* unmanaged<void>)NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glFinish");
        _finish();
    }

    /// <summary>Hands what has happened since the last call to the engine.</summary>
    public void Poll(WindowInput input)
    {
        input.Poll();
        CloseRequested |= Raylib.WindowShouldClose();
    }

    public void Dispose()
    {
        RendererThreads.KeepApart(false);
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Lets the software renderer free what the window library made to draw through itself, which the game never does (its
    /// renderer draws through GL on its own): the library's default shader, which the renderer holds linked, and the buffers of
    /// its batch of shapes. The library keeps their names and deletes them again as the window closes, which GL lets pass.
    /// </summary>
    private static unsafe void LetGoOfLibraryDrawing()
    {
        var gl = GlLoader.Load();
        var program = Rlgl.GetShaderIdDefault();
        var shaders = stackalloc uint[4];
        uint count = 0;
        gl.GetAttachedShaders(program, 4, &count, shaders);
        for (var i = 0; i < count; i++)
        {
            gl.DetachShader(program, shaders[i]);
            gl.DeleteShader(shaders[i]);
        }

        gl.DeleteProgram(program);

        // Its batch's are the only buffers that there are yet. They keep their names with nothing in them.
        long held = 0;
        for (uint buffer = 1; buffer <= LibraryBuffers; buffer++)
        {
            if (!gl.IsBuffer(buffer)) continue;
            gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
            gl.GetBufferParameter(BufferTargetARB.CopyWriteBuffer, BufferPNameARB.Size, out int bytes);
            gl.BufferData(BufferTargetARB.CopyWriteBuffer, 0, null, BufferUsageARB.StreamDraw);
            held += bytes;
        }

        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
        LibraryBufferBytesLetGo = held;
    }

    // The library carries on after failing to make a window, and crashes. Its warning is the last chance to say why, and an
    // exception cannot cross it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        var advice = Array.Find(FatalWarnings, warning => message.StartsWith(warning.Start, StringComparison.Ordinal)).Advice;
        if (advice is null) return;
        Console.Error.WriteLine(advice);
        Environment.Exit(StartupException.ExitCode);
    }
}

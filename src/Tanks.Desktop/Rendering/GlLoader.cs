/*
 * Builds the GL bindings from the system's own GL library. Each function is looked up among the
 * library's exports first, then through its finder function, except on macOS, which has none here.
 * The context must be current before Load is called.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>Finds the GL functions of the current context. The window library keeps its own loader to itself.</summary>
internal static unsafe class GlLoader
{
    public static GL Load()
    {
        var (library, finder) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var handle = NativeLibrary.Load(library);
        return GL.GetApi(name =>
            NativeLibrary.TryGetExport(handle, name, out var address) || finder is null ? address : Ask(handle, finder, name));
    }

    private static nint Ask(nint library, string finder, string name)
    {
        var find = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder);
        // The finder reads a C string, hence the added zero byte and the pinning during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0')) return find(text);
    }
}

/*
 * Loads the native Lua library on first use by trying a list of names for the current system, and
 * keeps the handle for the life of the process. LuaState checks IsInstalled and fails with
 * InstallHint before it makes any native call, and LuaApi's resolver hands out Handle.
 */
using System.Runtime.InteropServices;

namespace Tanks.Lua;

/// <summary>Finds the system's Lua 5.1 library.</summary>
public static class LuaLibrary
{
    /// <summary>
    /// A failed search is remembered too, so a library installed meanwhile is found only after a
    /// restart.
    /// </summary>
    private static readonly Lazy<nint> Loaded = new(Load);

    public static bool IsInstalled => Loaded.Value != 0;

    /// <summary>One line that tells the player what to install.</summary>
    public static string InstallHint =>
        "Lua 5.1 is not installed: " + (
            OperatingSystem.IsWindows() ? "put lua5.1.dll or lua51.dll beside the game."
            : OperatingSystem.IsMacOS() ? "install it (for example: brew install lua@5.1)."
            : "install the package liblua5.1-0 (Debian, Ubuntu), compat-lua-libs (Fedora) or lua51 (Arch).");

    internal static nint Handle => Loaded.Value;

    private static string[] Names =>
        OperatingSystem.IsWindows() ? ["lua5.1.dll", "lua51.dll"]
        : OperatingSystem.IsMacOS() ?
        [
            "liblua5.1.dylib", "liblua.5.1.dylib", "/opt/homebrew/lib/liblua5.1.dylib", "/opt/homebrew/lib/liblua.5.1.dylib",
            "/usr/local/lib/liblua5.1.dylib", "/usr/local/lib/liblua.5.1.dylib", "/opt/local/lib/liblua-5.1.dylib",
        ]
        : ["liblua5.1.so.0", "liblua5.1.so", "liblua5.1.so.5.1", "liblua-5.1.so", "liblua.so.5.1"];

    private static nint Load()
    {
        foreach (string name in Names)
        {
            // TryLoad returns false for a missing library instead of throwing, so the first name
            // that loads wins.
            if (NativeLibrary.TryLoad(name, typeof(LuaLibrary).Assembly, null, out nint handle)) return handle;
        }

        return 0;
    }
}

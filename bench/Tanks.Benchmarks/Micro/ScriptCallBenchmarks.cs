/*
 * Times calls by name into small Lua functions, and calls from Lua back to a client object. Start
 * has to load the module first, since the benchmarks look its functions up by name.
 */
using BenchmarkDotNet.Attributes;
using Tanks.Client.Frame;

namespace Tanks.Benchmarks;

/// <summary>The crossings between the client and its scripts.</summary>
public class ScriptCallBenchmarks
{
    private const int BoundCalls = 1000;

    private readonly byte[] _message = new byte[44];
    private HeadlessEngine _engine = null!;
    private LuaScriptMgr _host = null!;

    [GlobalSetup]
    public void Start()
    {
        _engine = new HeadlessEngine();
        _host = LuaScriptMgr.Instance;
        // The import runs once, as the chunk loads, so CallBack's timing leaves it out.
        _host.lua.DoString("""
            Module = {}
            function Module.Nothing() end
            function Module.Message(bytes, command, parameter) return command end
            local state = import("GameState").Instance
            function Module.CallBack(times) for i = 1, times do state:GetGameState() end end
            """);
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public object? NamedCall() => _host.CallLuaFunction("Module.Nothing");

    [Benchmark]
    public object? NamedCallWithMessage() => _host.CallLuaFunction("Module.Message", _message, (byte)18, (byte)5);

    /// <summary>
    /// The loop spreads the one call into Lua over 1000 calls back. The reported mean is for a
    /// single one: 200 us for the invocation would read as 0.2 us.
    /// </summary>
    [Benchmark(OperationsPerInvoke = BoundCalls)]
    public object? BoundCallFromScript() => _host.CallLuaFunction("Module.CallBack", BoundCalls);
}

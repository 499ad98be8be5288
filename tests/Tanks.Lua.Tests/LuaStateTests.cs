/*
 * Tests a LuaState from the C# side: passing values, calling by dotted name, reporting failures,
 * loading modules, releasing handles and closing. The constructor sends both script errors and
 * reports of missing tables to _log. A failing script therefore returns instead of throwing, and
 * the tests read the log to see what went wrong, or that nothing did.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Tanks.Lua.Tests;

public sealed class LuaStateTests : IDisposable
{
    private readonly LuaState _lua = Samples.NewState();
    private readonly List<string> _log = [];

    public LuaStateTests() => (_lua.ErrorHandler, _lua.TableMissing) = (_log.Add, _log.Add);

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Values_cross_both_ways()
    {
        // Lua numbers come back as double whatever numeric type went in, and the char 'A' becomes
        // 65. Enum values and objects return as themselves.
        _lua.DoString("function echo(...) return ... end function size(s) return #s end");
        var tank = new Tank();
        Assert.Equal(
            [null, 255.0, -1.0, 65.0, 0.5, true, "文本", Shell.Piercing, tank],
            _lua.Call("echo", null, (byte)255, -1L, 'A', 0.5f, true, "文本", Shell.Piercing, tank));
        // The length 3 shows that zero bytes neither end the string nor get lost.
        Assert.Equal([3.0], _lua.Call("size", new LuaStringBuffer([0, 255, 0])));
        // A Spot goes in as a struct but comes back as the Lua table built by Spot.New, held
        // through a handle that must be disposed.
        using var spot = Assert.IsType<LuaTable>(_lua.Call("echo", new Spot(1, 2))![0]);
        Assert.Equal(2.0, spot["y"]);
        // The array itself is the argument list, so 500 nils cross; Lua guarantees only 20 free
        // stack slots, so the stack has to be grown for them.
        Assert.Equal(500, _lua.Call("echo", new object?[500])!.Length);
    }

    [Fact]
    public void A_full_name_is_walked_raw_and_only_a_missing_table_is_reported()
    {
        // The __index function raises an error, so a lookup that honours metatables would leave
        // 'ran' in the log.
        _lua.DoString("A = { B = setmetatable({ f = function() end, n = 1 }, { __index = function() error('ran') end }) }");
        Assert.Null(_lua.Call("A.B.f"));
        Assert.Null(_lua.Call("A.B.g"));
        Assert.Null(_lua.Call("A.B.n"));
        Assert.Null(_lua.Call("nothing"));
        Assert.Empty(_log);

        // Call reports the path without its last part, since that part names the function.
        // GetTable reports the whole name, because there the last part must itself be a table and
        // n is a number.
        Assert.Null(_lua.Call("A.C.D.f"));
        Assert.Null(_lua.GetTable("A.B.n"));
        Assert.Equal(["A.C.D", "A.B.n"], _log);
        Assert.Equal(0, _lua.StackHeight);
    }

    [Theory]
    [InlineData("error('boom')", "stack traceback")]
    [InlineData("error({})", "Unknown Lua Error")]
    [InlineData("this is not Lua", "chunk:1:")]
    public void A_failure_goes_to_the_handler_and_yields_an_empty_list(string script, string message)
    {
        // The list is empty, not null, even when the chunk does not compile. An error value that
        // is a table has no text, so a fixed message stands in.
        Assert.Empty(_lua.DoString(script)!);
        Assert.Contains(message, Assert.Single(_log));
        Assert.Equal(0, _lua.StackHeight);
    }

    [Fact]
    public void Modules_come_from_the_reader_alone()
    {
        Dictionary<string, string> files = new() { ["ui/login.lua"] = "\uFEFFreturn 7", ["broken.lua"] = "return (" };
        _lua.ModuleReader = path => files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

        Assert.Equal([7.0, 7.0, 7.0], _lua.DoString("return require 'ui.login', require 'ui.login.lua', require 'ui.login.LUA'"));
        // A missing module is an ordinary Lua error that pcall catches, and nothing is logged. The
        // parentheses keep only pcall's first result.
        Assert.Equal([false, 2.0], _lua.DoString("return (pcall(require, 'absent')), #package.loaders"));
        Assert.Empty(_log);
        Assert.Equal([false], _lua.DoString("return (pcall(require, 'broken'))"));
        // A module that does not compile is logged under its file name even though pcall catches
        // the failure.
        Assert.StartsWith("broken.lua:1:", Assert.Single(_log));
    }

    [Fact]
    public void A_forgotten_handle_is_released_by_the_main_thread()
    {
        // watch holds its entry weakly, so the table stays alive only while something else refers
        // to it, here the handle returned to C#.
        _lua.DoString("watch = setmetatable({}, { __mode = 'v' }) function make() local t = {} watch[1] = t return t end");
        CallAndForget();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer runs on another thread and must not touch Lua, so the table is still held
        // until ReleaseCollected lets it go.
        Assert.Equal([true], _lua.DoString("collectgarbage() return watch[1] ~= nil"));
        _lua.ReleaseCollected();
        Assert.Equal([false], _lua.DoString("collectgarbage() return watch[1] ~= nil"));
    }

    [Fact]
    public void A_script_may_close_its_own_state_and_leftover_delegates_do_nothing()
    {
        var tank = (Tank)_lua.Globals["tank"]!;
        // Die raises the event in the middle of the chunk, so the state closes while its script is
        // running; the chunk must still finish and return the name.
        tank.Died += _lua.Dispose;
        Assert.Equal(["Ace"], _lua.DoString("tank.OnHit = function() error('ran') end tank:Die() return tank.Name"));
        // The delegate has outlived its state. If it still ran, 'ran' would be in the log.
        tank.OnHit!(1);
        Assert.True(_lua.IsClosed);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_frame_hook_allocates_nothing()
    {
        _lua.DoString("sum = 0 function tick(a, b) sum = sum + a + b end");
        using var tick = _lua.GetFunction("tick")!;
        double[] times = [2, 3];
        // The first call takes any one-time allocation out of the measurement. Both calls add 2 +
        // 3, so sum ends at 10.
        tick.Notify(times);
        var before = GC.GetAllocatedBytesForCurrentThread();
        tick.Notify(times);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(10.0, _lua.Globals["sum"]);
    }

    /// <summary>
    /// Inlined, the returned handle could stay reachable from the test's own frame and never be
    /// finalized.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void CallAndForget() => _lua.Call("make");
}

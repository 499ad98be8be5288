/*
 * Runs Lua snippets against the classes that Samples exports and checks what the binder returns,
 * refuses and keeps alive. Samples.NewState supplies the globals the scripts use, among them Tank,
 * Vehicle, Shell, Spot and the object tank. The first theory joins a script's results with spaces
 * and compares the text, while the second looks for part of an error message. The remaining tests
 * cover object identity, garbage collection and leaks, and Dispose checks the Lua stack after each
 * test.
 */
namespace Tanks.Lua.Tests;

public sealed class BindingTests : IDisposable
{
    private readonly LuaState _lua = Samples.NewState();

    public void Dispose()
    {
        // A call that leaves a value on the Lua stack fails its test here; the height has to be
        // read before the state is closed.
        Assert.Equal(0, _lua.StackHeight);
        _lua.Dispose();
    }

    /// <summary>
    /// Overload rows: Pick(1, 2) prefers the method with exactly two parameters to the one that
    /// fills in a default, and nil goes to the first declared overload that accepts null, the
    /// string one. Join('-') returns an empty text, hence the leading space in the expected result.
    /// Value rows: -1 wraps to 4294967295 as a uint and 2.9 is cut to 2. Kills is a struct, so a
    /// script changes a copy, and the tank still shows 0 until the copy is assigned back. Indexes
    /// into C# arrays and lists start at 0.
    /// </summary>
    [Theory]
    // Members
    [InlineData("tank.Name = '坦克' return tank.Name", "坦克")]
    [InlineData("return Tank('Called').Name, Tank.Crew, Tank.GetClassType().Name", "Called 4 Tank")]
    [InlineData("Tank.Wheels = 6 return Vehicle.Wheels", "6")]
    [InlineData("return tank:Kind(), tank:Shout()", "tank TANK")]
    [InlineData("return import('Tank.Hatch').New().Size, Tank.Hatch.New().Size", "3 3")]
    [InlineData("return Tank.Prototype():Kind()", "secret")]
    [InlineData("return tank:NameOf(Tank, '!'), tank:NameOf(Vehicle.GetClassType(), '?')", "Tank! Vehicle?")]
    // Overloads: count, then types, then order
    [InlineData("return Tank.Pick(1), Tank.Pick(1.5), Tank.Pick('1'), Tank.Pick(true)", "int float string object")]
    [InlineData(
        "return Tank.Pick(tank), Tank.Pick(Vehicle()), Tank.Pick(Spot.New(1, 2)), Tank.Pick(nil)",
        "tank vehicle spot string")]
    [InlineData("return Tank.Pick(1, 2), Tank.Pick(1, 2, 3)", "two optional")]
    [InlineData("return Tank.Join('-'), Tank.Join('-', 'a'), Tank.Join('-', 'a', 2), Tank.Join('-', { 'x', 'y' })", " a a-2 x-y")]
    [InlineData("return Tank.Divide(7, 2, 10)", "False 1 11")]
    // Values
    [InlineData(
        "return Tank.Unsigned(-1), Tank.Unsigned(4294967295), Tank.Unsigned(2.9), Tank.Big()",
        "4294967295 4294967295 2 1099511627776")]
    [InlineData(
        "return tank.Loaded == Shell.Plain, ({ [Shell.Plain] = 'key' })[tank.Loaded], tostring(tank.Loaded)",
        "True key Plain")]
    [InlineData("tank.Loaded = 2 return tank.Loaded == Shell.IntToEnum(2), tank.Loaded:ToInt()", "True 2")]
    [InlineData("tank.Place = Spot.New(1, 2) return tank.Place.y", "2")]
    [InlineData(
        "local kills = tank.Kills kills.Count = 5 local before = tank.Kills.Count tank.Kills = kills return before, tank.Kills.Count",
        "0 5")]
    [InlineData("tank.Bytes[2] = 7 return tank.Bytes.Length, tank.Bytes[0], tank.Bytes[2]", "3 10 7")]
    [InlineData("tank.Bytes = 'A\\0\\255' return tank.Bytes.Length, tank.Bytes[2]", "3 255")]
    [InlineData(
        "tank.Marks:Add('c') local s = '' for i, m in each(tank.Marks) do s = s .. i .. m end return s, tank.Marks[1]",
        "0a1b2c b")]
    // Delegates
    [InlineData("return Tank.Apply(function(n) return n * 2 end, 21)", "42")]
    [InlineData("local got tank.OnHit = function(n) got = n end tank.OnHit(3) return got", "3")]
    [InlineData(
        "local n = 0 local f = function() n = n + 1 end tank:add_Died(f) tank:Die() tank:remove_Died(f) tank:Die() return n",
        "1")]
    [InlineData("return coroutine.wrap(function() return Tank.Apply(function(n) return Tank.Unsigned(n) end, 5) end)()", "5")]
    public void A_script_uses_exported_classes(string script, string expected) =>
        Assert.Equal(expected, string.Join(' ', _lua.DoString(script)!));

    /// <summary>
    /// No ErrorHandler is set here, so a failing chunk throws LuaException. tank.Kind() with a dot
    /// passes no object, which is why the message lists no arguments. Index 3 is one past the end
    /// of the three bytes. The function that calls itself through Tank.Apply must end in a Lua
    /// error instead of exhausting the process stack. Prototype returns a SecretTank, but scripts
    /// see it as its exported base, so Secret is not found.
    /// </summary>
    [Theory]
    [InlineData("Tank.Fail()", "chunk:1: InvalidOperationException: jammed (in Tank.Fail)")]
    [InlineData("local x = tank.Nmae", "chunk:1: Tank has no member 'Nmae'")]
    [InlineData("tank.Marks = nil", "chunk:1: Tank has no writable member 'Marks'")]
    [InlineData("Tank.Crew = 1", "no writable static member 'Crew'")]
    [InlineData("tank.Name = {}", "chunk:1: String expected, got table")]
    [InlineData("tank.Kind()", "Tank.Kind does not take ()")]
    [InlineData("tank.Kind(io.stdout)", "Tank.Kind does not take (userdata)")]
    [InlineData("tank:NameOf(Shell, '')", "does not take")]
    [InlineData("tank.Place = {}", "Spot expected")]
    [InlineData("local x = tank.Bytes[3]", "IndexOutOfRangeException")]
    [InlineData("Tank.Apply(function() error('inner') end, 1)", "inner")]
    [InlineData("Tank.Apply(function() return 'text' end, 1)", "Int32 expected, got string")]
    [InlineData("local function f(n) return Tank.Apply(f, n) end f(1)", "stack overflow")]
    // Nothing leads from the list to other types.
    [InlineData("import 'System.IO.File'", "no exported class")]
    [InlineData("Tank.Unlisted():Delete()", "FileInfo has no member 'Delete'")]
    [InlineData("local x = Tank.Prototype().Secret", "no member 'Secret'")]
    [InlineData("tank:GetType()", "no member 'GetType'")]
    [InlineData("local x = Tank.GetClassType().Assembly", "no member 'Assembly'")]
    [InlineData("tank.OnHit = print local x = tank.OnHit.Method", "no member 'Method'")]
    public void A_misuse_is_a_script_error(string script, string message) =>
        Assert.Contains(message, Assert.Throws<LuaException>(() => _lua.DoString(script)).Message);

    [Fact]
    public void An_object_is_one_value_while_it_lives_and_nil_once_destroyed()
    {
        var tank = (Tank)_lua.Globals["tank"]!;
        // rawequal bypasses metamethods, so true means that the object came back as the very same
        // Lua value.
        _lua.DoString("function same(other) return rawequal(other, tank), other == nil end");
        Assert.Equal([true, false], _lua.Call("same", tank));
        // NewState treats a Vehicle with Gone set as destroyed. The same reference now arrives as
        // a real nil, although the global still holds the old value, so both answers flip.
        tank.Gone = true;
        Assert.Equal([false, true], _lua.Call("same", tank));
    }

    [Fact]
    public void An_object_that_crosses_while_the_collector_runs_stays_valid_and_is_freed_in_the_end()
    {
        // Each round creates a new Tank and reaches Marks through the binder, so garbage builds up
        // and is collected while objects are still crossing.
        _lua.DoString("for i = 1, 100000 do assert(tank.Marks.Count == 2 and Tank.New('x').Name == 'x') end");
        _lua.CollectGarbage();
        _lua.CollectGarbage();
        // Only the object in the global tank is still referenced; the 100,000 short-lived tanks
        // must have left the table.
        Assert.Equal(1, _lua.Binder.Objects.Count);
    }

    [Fact]
    public void An_exception_is_caught_by_pcall_any_number_of_times_without_a_leak()
    {
        _lua.DoString("""
            function provoke(times)
                local caught = 0
                for i = 1, times do
                    local ok, message = pcall(Tank.Fail)
                    if not ok and message:find("jammed") then caught = caught + 1 end
                end
                collectgarbage()
                return caught, collectgarbage("count")
            end
            """);
        // A short run first takes the one-time allocations out of the comparison. Its second
        // result is the Lua heap in kilobytes, measured after a full collection.
        var kilobytes = (double)_lua.Call("provoke", 10)![1]!;
        var registry = _lua.RegistrySize;

        var results = _lua.Call("provoke", 100_000)!;

        Assert.Equal(100_000.0, results[0]);
        // One kilobyte of slack is enough to expose a leak: a single byte lost per failure would
        // add about 98 KB over 100,000 rounds.
        Assert.InRange((double)results[1]!, 0, kilobytes + 1);
        // A registry reference left behind by each exception would show up here even if it took
        // little memory.
        Assert.Equal(registry, _lua.RegistrySize);
    }
}

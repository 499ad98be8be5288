/*
 * Checks how an event travels from EventDispatcher to the C# handlers and then to the Lua scripts.
 * Both tests record the calls in Lua globals, so the order and the set of events can be read back
 * from one place.
 */
namespace Tanks.Client.Tests.Frame;

public class EventTests
{
    [Fact]
    public void Handlers_run_in_order_past_a_failure_and_the_scripts_come_last()
    {
        using var client = TestClient.Start();
        client.Lua(
            "order = '' EventMgr.AddListener(EventId.LevelChanged, function(from, to) order = order .. from .. '>' .. to end)");
        DGameEventHandle Note(string mark) => _ => client.Lua($"order = order .. '{mark} '");
        var twice = Note("a");
        EventDispatcher.AddEventListener(35, twice);
        // Removing a handler takes its last registration and leaves the running pass alone. The
        // first pass is therefore still "a b a", and the second is "a b", although this handler
        // throws both times.
        EventDispatcher.AddEventListener(35, _ =>
        {
            EventDispatcher.RemoveEventListener(35, twice);
            throw new InvalidOperationException("broken handler");
        });
        EventDispatcher.AddEventListener(35, Note("b"));
        EventDispatcher.AddEventListener(35, twice);

        EventDispatcher.TriggerEvent(ESysEvent.MainUserLevelChaged, (ushort)3, (ushort)4);
        Assert.Equal(["a b a 3>4"], client.Lua("local seen = order order = '' return seen"));
        Assert.Contains(" [EXCEPT]: broken handler", Assert.Single(client.Errors));

        EventDispatcher.TriggerEvent(ESysEvent.MainUserLevelChaged, 4, 5);
        Assert.Equal(["a b 4>5"], client.Lua("return order"));
    }

    [Fact]
    public void Six_events_are_kept_from_the_scripts()
    {
        using var engine = new HeadlessEngine();
        var lua = LuaScriptMgr.Instance.lua;
        // The stub replaces the scripts' own EventMgr, so an id that stays nil in heard never
        // reached Lua.
        lua.DoString("heard = {} EventMgr = { OnTriggerEvent = function(id) heard[id] = true end }");
        foreach (var id in Enum.GetValues<ESysEvent>()) EventDispatcher.TriggerEvent(id);
        var heard = lua.GetTable("heard")!;
        Assert.Equal([0, 43, 45, 86, 87, 93], Enumerable.Range(0, 94).Where(id => heard[id] is null));
    }
}

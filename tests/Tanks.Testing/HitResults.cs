namespace Tanks.Testing;

/// <summary>
/// The results of hits that the server announces, as "shooter>target", ricochets and dents included: the scripts' own router
/// hands them over as they arrive.
/// </summary>
public static class HitResults
{
    public static void StartNoting() => Lua("""
        HITS = {}
        NetCmdHandle.AddHandler(18, 6, function(r)
            r:ReadUShort(); r:ReadByte(); r:ReadByte()
            local target = r:ReadUInt()
            r:ReadByte(); r:ReadByte(); r:ReadUShort(); r:ReadByte()
            table.insert(HITS, tostring(r:ReadUInt()) .. ">" .. tostring(target))
        end)
        """);

    /// <summary>What was noted since the last time, oldest first.</summary>
    public static string[] Take() => [.. Lua("local hits = HITS; HITS = {}; return unpack(hits)").Cast<string>()];

    private static object?[] Lua(string source)
    {
        var state = LuaScriptMgr.Instance.lua;
        state.Globals["TEST_SOURCE"] = source;
        var results = state.DoString("return pcall(function() return assert(loadstring(TEST_SOURCE, '=test'))() end)")!;
        return results is [true, ..] ? results[1..] : throw new InvalidOperationException($"{results[1]}");
    }
}

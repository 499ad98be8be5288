namespace Tanks.Testing;

/// <summary>Takes the place of some script functions and notes each call of them.</summary>
public sealed class ScriptSpy
{
    private readonly TestClient _client;

    /// <param name="functions">Full names, as in <see cref="ScriptCalls"/>.</param>
    public ScriptSpy(TestClient client, params string[] functions)
    {
        _client = client;
        client.Lua("SPIED = {}");
        foreach (string name in functions) client.Lua($"{name} = function() table.insert(SPIED, '{name}') end");
    }

    /// <summary>The names called since the last time, oldest first.</summary>
    public string[] Take() => [.. _client.Lua("local calls = SPIED; SPIED = {}; return unpack(calls)").Cast<string>()];
}

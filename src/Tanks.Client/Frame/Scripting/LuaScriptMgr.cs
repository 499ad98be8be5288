using Tanks.Lua;

namespace Tanks.Client.Frame;

/// <summary>Hosts the scripts: starts them, runs their hooks every frame, and calls their functions by name.</summary>
public sealed class LuaScriptMgr : GameSystem<LuaScriptMgr>, IDisposable
{
    private const string GlobalFile = "System.Global";
    private const string MainFile = "System.Main";

    private readonly HashSet<string> fileList = [];
    private readonly Dictionary<string, LuaHandle> dict = [];
    private LuaFunction? updateFunc;
    private LuaFunction? lateUpdateFunc;

    public LuaScriptMgr()
    {
        lua = new LuaState(ScriptExports.All)
        {
            ErrorHandler = OnScriptError,
            TableMissing = path => Debugger.LogError("Push lua table {0} failed", path),
            ModuleReader = ReadScript,
            IsDestroyed = value => value is EngineObject { IsDestroyed: true },
        };
        lua.Globals["_LuaScriptMgr"] = 0;
    }

    /// <summary>False until <see cref="Start"/> has finished, and so while the script function "Main" runs.</summary>
    public bool IsStart { get; private set; }

    public LuaState lua { get; }

    /// <summary>Runs the start files and "Main". The patch flow calls it once, when the scripts are on the device.</summary>
    /// <exception cref="LuaException">The first start file did not define the table "Layer".</exception>
    public void Start()
    {
        DoFile(GlobalFile);
        FillLayers();
        ScriptStructures.Map(this);
        if (GetLuaFunction("traceback") is { } traceback) lua.MessageHandler = traceback;
        DoFile(MainFile);
        updateFunc = GetLuaFunction(ScriptCalls.Update);
        lateUpdateFunc = GetLuaFunction(ScriptCalls.LateUpdate);

        // Expected of the scripts, though nothing calls it.
        GetLuaFunction("FixedUpdate");
        CallLuaFunction(ScriptCalls.Main);
        IsStart = true;
    }

    public override void SysUpdate()
    {
        base.SysUpdate();
        updateFunc?.Notify(Time.Delta, Time.UnscaledDelta);
        lua.ReleaseCollected();
    }

    public void LateUpate() => lateUpdateFunc?.Notify();

    public override void SysFinalize()
    {
        base.SysFinalize();
        LoggerHelper.Info("Lua module destroy");
    }

    /// <summary>Calls a script function by its full name, one of <see cref="ScriptCalls"/>.</summary>
    /// <returns>
    /// The results, numbers as doubles. Null when there are none or no such function, and empty after a failure; a pattern
    /// such as <c>is [double id, ..]</c> covers them all.
    /// </returns>
    public object?[]? CallLuaFunction(string name, params ReadOnlySpan<object?> args) =>
        dict.GetValueOrDefault(name) is LuaFunction cached ? cached.Call(args) : lua.Call(name, args);

    /// <summary>Fetches a function once; named calls then go to it even if the scripts replace it.</summary>
    public LuaFunction? GetLuaFunction(string name)
    {
        var function = Fetch(name, lua.GetFunction);
        if (function is null) Debugger.LogError("Lua function {0} not exists", name);
        return function;
    }

    public LuaTable? GetLuaTable(string name) => Fetch(name, lua.GetTable);

    /// <summary>Runs a script file, unless it has been read before.</summary>
    public object?[]? DoFile(string name) =>
        !fileList.Contains(name) && ReadScript(name) is { } chunk ? lua.DoChunk(chunk, name) : null;

    public byte[]? Loader(string name)
    {
        fileList.Add(name);
        return LuaUtil.GetLuaFileByte(name);
    }

    /// <summary>Dropping the singleton closes the state, and with it every handle.</summary>
    void IDisposable.Dispose() => lua.Dispose();

    /// <summary>The in-house builds want a script's failure to be noticed; a player's build logs it and goes on.</summary>
    private static void OnScriptError(string message)
    {
        if (PluginSetting.IsCommon()) throw new LuaException(message);
        LoggerHelper.Error(message);
    }

    private byte[]? ReadScript(string name)
    {
        var chunk = Loader(name);

        // Scripts try for the debugger's module, which is not shipped.
        if (chunk is null && !name.Contains("mobdebug")) Debugger.LogError("Loader lua file failed: {0}", name);
        return chunk;
    }

    private T? Fetch<T>(string name, Func<string, T?> lookUp) where T : LuaHandle
    {
        if (dict.GetValueOrDefault(name) is T cached) return cached;
        var handle = lookUp(name);
        if (handle is not null) dict[name] = handle;
        return handle;
    }

    private void FillLayers()
    {
        var table = GetLuaTable("Layer")
            ?? throw new LuaException($"The scripts cannot start: {GlobalFile} defines no table Layer.");
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (Layers.NameOf(layer) is { Length: > 0 } name) table[name] = layer;
        }
    }
}

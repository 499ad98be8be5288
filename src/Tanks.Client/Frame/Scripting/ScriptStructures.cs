/*
 * Registers with the Lua state how each structure is split into the arguments of its script
 * constructor and, for those that also come back, how it is rebuilt from an array of floats.
 * LuaScriptMgr.Start runs Map between the two start files, so the New and Get functions must exist
 * once the first has run; GetLuaFunction logs each one that is missing.
 */
namespace Tanks.Client.Frame;

/// <summary>The structures that cross as plain script tables, made by the script's "X.New" and read by its "X.Get".</summary>
internal static class ScriptStructures
{
    public static void Map(LuaScriptMgr host)
    {
        BothWays<Vector3>(host, "Vector3", v => [v.X, v.Y, v.Z], n => new(n[0], n[1], n[2]));
        BothWays<Vector2>(host, "Vector2", v => [v.X, v.Y], n => new(n[0], n[1]));
        BothWays<Vector4>(host, "Vector4", v => [v.X, v.Y, v.Z, v.W], n => new(n[0], n[1], n[2], n[3]));
        BothWays<Quaternion>(host, "Quaternion", q => [q.X, q.Y, q.Z, q.W], n => new(n[0], n[1], n[2], n[3]));
        BothWays<Color>(host, "Color", c => [c.R, c.G, c.B, c.A], n => new(n[0], n[1], n[2], n[3]));
        // Goes out as two vectors but comes back as six numbers: origin (1, 2, 3) with direction
        // (0, 0, 1) is read as 1, 2, 3, 0, 0, 1.
        BothWays<Ray>(host, "Ray", ray => [ray.Origin, ray.Direction], n => new(new(n[0], n[1], n[2]), new(n[3], n[4], n[5])));
        BothWays<Bounds>(
            host, "Bounds", box => [box.Center, box.Size], n => Bounds.FromCenter(new(n[0], n[1], n[2]), new(n[3], n[4], n[5])));
        ToScripts<Hit>(host, "Raycast", hit => [hit.Collider, hit.Distance, hit.Normal, hit.Point]);
        ToScripts<Touch>(host, "Touch", touch => [touch.FingerId, touch.Phase, touch.Position, touch.Delta]);
    }

    private static void BothWays<T>(LuaScriptMgr host, string name, Func<T, object?[]> split, Func<float[], T> join)
        where T : struct =>
        host.lua.MapStructure(name, host.GetLuaFunction($"{name}.New"), split, host.GetLuaFunction($"{name}.Get"), join);

    /// <summary>
    /// Needs no "Get" function in the scripts, because no way back is registered.
    /// </summary>
    private static void ToScripts<T>(LuaScriptMgr host, string name, Func<T, object?[]> split) where T : struct =>
        host.lua.MapStructure(name, host.GetLuaFunction($"{name}.New"), split);
}

/*
 * Supplies the C# types that the Lua tests script against, and the factory for their states.
 * Samples.NewState builds a state over one shared export list, runs a chunk that sets up the
 * globals, and then maps the Spot struct to a Lua table. Member order, default values and returned
 * texts are compared in the tests, so a change here shows up as a failure there.
 */
namespace Tanks.Lua.Tests;

public enum Shell { Plain = 1, Piercing = 2 }

public record struct Spot(float X, float Y);

public struct Tally { public int Count; }

public class Vehicle
{
    /// <summary>
    /// NewState's IsDestroyed reads this; once it is true, scripts get nil in place of the object.
    /// </summary>
    public bool Gone;

    public static int Wheels { get; set; }

    public virtual string Kind() => "vehicle";
}

public class Tank : Vehicle
{
    public const int Crew = 4;

    public readonly List<string> Marks = ["a", "b"];
    public string Name = "";
    public Tally Kills;
    public Action<int>? OnHit;

    public Tank() { }

    public Tank(string name) => Name = name;

    public event Action? Died;

    public Shell Loaded { get; set; } = Shell.Plain;

    public Spot Place { get; set; }

    public byte[] Bytes { get; set; } = [10, 20, 30];

    /// <summary>
    /// The order of the Pick overloads matters: it settles calls that fit several equally well,
    /// such as nil.
    /// </summary>
    public static string Pick(int value) => "int";

    public static string Pick(float value) => "float";

    public static string Pick(string? value) => "string";

    public static string Pick(Vehicle value) => "vehicle";

    public static string Pick(Tank value) => "tank";

    public static string Pick(Spot value) => "spot";

    public static string Pick(object value) => "object";

    public static string Pick(int a, int b, int c = 0) => "optional";

    public static string Pick(float a, float b) => "two";

    public static string Join(string separator, params string[] parts) => string.Join(separator, parts);

    /// <summary>
    /// Scripts pass no value for rest: Divide(7, 2, 10) sets rest to 7 % 2 = 1 and calls to 11, and
    /// returns False, 1 and 11.
    /// </summary>
    public static bool Divide(int a, int b, out int rest, ref int calls)
    {
        (rest, calls) = (a % b, calls + 1);
        return rest == 0;
    }

    public static uint Unsigned(uint value) => value;

    /// <summary>
    /// 2 to the power 40 is too large for 32 bits but exact in a Lua number.
    /// </summary>
    public static ulong Big() => 1UL << 40;

    /// <summary>
    /// FileInfo is not exported, so a script can hold the result but reach none of its members.
    /// </summary>
    public static object Unlisted() => new FileInfo("x");

    public static Vehicle Prototype() => new SecretTank();

    public static int Apply(Func<int, int> function, int value) => function(value);

    public static void Fail() => throw new InvalidOperationException("jammed");

    /// <summary>
    /// A script names T by passing the class first, as in tank:NameOf(Tank, '!'); Shell is refused
    /// because it is not a Vehicle.
    /// </summary>
    public string NameOf<T>(string suffix) where T : Vehicle => typeof(T).Name + suffix;

    public void Die() => Died?.Invoke();

    public override string Kind() => "tank";

    public sealed class Hatch
    {
        public int Size = 3;
    }
}

public sealed class SecretTank : Vehicle
{
    public int Secret = 1;

    public override string Kind() => "secret";
}

public static class VehicleExtensions
{
    public static string Shout(this Vehicle vehicle) => vehicle.Kind().ToUpperInvariant();
}

internal static class Samples
{
    /// <summary>
    /// Spot is left out because it is mapped to a table, and SecretTank so that tests can show its
    /// own members stay hidden.
    /// </summary>
    private static readonly LuaExports Exports =
        new([typeof(Vehicle), typeof(Tank), typeof(Tank.Hatch), typeof(Shell), typeof(Tally), typeof(VehicleExtensions)]);

    public static LuaState NewState()
    {
        var lua = new LuaState(Exports) { IsDestroyed = value => value is Vehicle { Gone: true } };
        // This chunk has to run before the mapping, which looks up Spot.New and Spot.Get by name.
        lua.DoString("""
            import "Tank" import "Vehicle" import "Shell"
            Spot = {}
            function Spot.New(x, y) return setmetatable({ x = x, y = y }, Spot) end
            function Spot.Get(spot) return spot.x, spot.y end
            tank = Tank.New("Ace")
            """);
        // The first lambda feeds Spot.New and the second reads what Spot.Get returns, so x and y
        // must keep the same order on both sides.
        lua.MapStructure<Spot>(
            "Spot", lua.GetFunction("Spot.New"), s => [s.X, s.Y], lua.GetFunction("Spot.Get"), n => new(n[0], n[1]));
        return lua;
    }
}

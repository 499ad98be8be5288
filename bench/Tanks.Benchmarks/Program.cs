/*
 * Runs as a client process when given that command and an order; otherwise it measures the chosen
 * groups and prints one table at the end. Bad arguments return 1, but a missed bar shows only in
 * the table and still returns 0.
 */
using System.Globalization;
using Tanks.Benchmarks;

if (args is [ClientProcess.Command, var order]) return ClientProcess.Serve(order);

// The tanks on each side of the drawn battle.
var teamSize = 5;
var team = Array.IndexOf(args, "--team");
if (team >= 0)
{
    if (team + 1 >= args.Length || !int.TryParse(args[team + 1], CultureInfo.InvariantCulture, out teamSize) ||
        teamSize is < 1 or > 50)
    {
        Console.Error.WriteLine("--team takes the number of tanks on each side of the drawn battle, 1 to 50.");
        return 1;
    }

    // Only group names may remain for the check below: "battle --team 8 world" becomes "battle
    // world".
    args = [.. args[..team], .. args[(team + 2)..]];
}

var groups = new OrderedDictionary<string, Func<IEnumerable<Row>>>
{
    ["battle"] = GameMeasures.Battle,
    ["window"] = () => GameMeasures.Window(teamSize),
    ["memory"] = MemoryMeasures.Memory,
    ["framing"] = MicroMeasures.Framing,
    ["scripts"] = MicroMeasures.Scripts,
    ["world"] = MicroMeasures.World,
};
if (!args.All(groups.ContainsKey))
{
    Console.Error.WriteLine(
        $"Name any of these groups, or none to run all but memory: {string.Join(' ', groups.Keys)}; " +
        "--team N gives the drawn battle N tanks on each side.");
    return 1;
}

// It plays twenty battles, which takes some nine minutes.
string[] onlyWhenNamed = ["memory"];
// Filtering the dictionary keeps its order whatever the order of the arguments, and runs a group
// named twice once.
var chosen = groups.Where(group => args.Length == 0 ? !onlyWhenNamed.Contains(group.Key) : args.Contains(group.Key));

List<Row> rows = [];
foreach (var (name, measure) in chosen)
{
    Console.WriteLine($"Measuring {name}...");
    // Groups written as iterators do their measuring here, while AddRange drains them.
    rows.AddRange(measure());
}

Console.WriteLine();
Row.Print(rows);
return 0;

using Tanks.Benchmarks;

if (args is [ClientProcess.Command, var order]) return ClientProcess.Serve(order);

var groups = new OrderedDictionary<string, Func<IEnumerable<Row>>>
{
    ["battle"] = GameMeasures.Battle,
    ["window"] = GameMeasures.Window,
    ["memory"] = MemoryMeasures.Memory,
    ["framing"] = MicroMeasures.Framing,
    ["scripts"] = MicroMeasures.Scripts,
    ["world"] = MicroMeasures.World,
};
if (!args.All(groups.ContainsKey))
{
    Console.Error.WriteLine($"Name any of these groups, or none to run all but memory: {string.Join(' ', groups.Keys)}");
    return 1;
}

// It plays twenty battles, which takes some nine minutes.
string[] onlyWhenNamed = ["memory"];
var chosen = groups.Where(group => args.Length == 0 ? !onlyWhenNamed.Contains(group.Key) : args.Contains(group.Key));

List<Row> rows = [];
foreach (var (name, measure) in chosen)
{
    Console.WriteLine($"Measuring {name}...");
    rows.AddRange(measure());
}

Console.WriteLine();
Row.Print(rows);
return 0;

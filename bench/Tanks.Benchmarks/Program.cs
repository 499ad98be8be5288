using Tanks.Benchmarks;

if (args is [ClientProcess.Command, var order]) return ClientProcess.Serve(order);

var groups = new OrderedDictionary<string, Func<IEnumerable<Row>>>
{
    ["battle"] = GameMeasures.Battle,
    ["window"] = GameMeasures.Window,
    ["framing"] = MicroMeasures.Framing,
    ["scripts"] = MicroMeasures.Scripts,
    ["world"] = MicroMeasures.World,
};
if (!args.All(groups.ContainsKey))
{
    Console.Error.WriteLine($"Name any of these groups, or none to run them all: {string.Join(' ', groups.Keys)}");
    return 1;
}

List<Row> rows = [];
foreach (var (name, measure) in groups.Where(group => args.Length == 0 || args.Contains(group.Key)))
{
    Console.WriteLine($"Measuring {name}...");
    rows.AddRange(measure());
}

Console.WriteLine();
Row.Print(rows);
return 0;

/*
 * Loads the embedded CSV and JSON resources into memory when Shipped is built, and answers lookups
 * from there. Table and Json both read through Open, which throws when a resource is absent, so a
 * missing or malformed one stops the construction. Initialisers fill the members that need a
 * single resource, while the constructor joins the two tank tables by key and builds the maps.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Tanks.LocalServer;

/// <summary>
/// The content that is compiled into the server: content/server, and the tables that it shares with the client.
/// </summary>
internal sealed class GameData
{
    private const string MapFolder = "maps/";
    /// <summary>
    /// Scales the natural logarithm of penetration over armour; when the two are equal that is 0,
    /// and the base parameter alone sets the chance.
    /// </summary>
    private const int PenetrationSlopeParameter = 2;
    private const int PenetrationBaseParameter = 3;
    private const int FreeRespawnsRow = 153;

    /// <summary>
    /// A constructor parameter without a default must be present in the JSON, or reading throws
    /// instead of leaving it at zero or null.
    /// </summary>
    private static readonly JsonSerializerOptions JsonFormat = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly CsvConfiguration CsvFormat = new(CultureInfo.InvariantCulture) { AllowComments = true };

    private readonly OrderedDictionary<int, Row> buffs = Table("BuffBase");
    private readonly OrderedDictionary<int, Row> skills = Table("SkillBase");
    private readonly OrderedDictionary<int, Row> parameters = Table("AllGameParam");

    private GameData()
    {
        var stats = Table("New_TankProperty");
        // Keeps the row order of New_TankMain, which decides the starting tank; a tank without a
        // stats row throws.
        Tanks = [.. Table("New_TankMain").Select(main => new TankType(main.Value, stats[main.Key]))];
        // The file name is the map's id: "maps/12.json" gives 12, and a name that is no number
        // throws.
        Maps = typeof(GameData).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(MapFolder, StringComparison.Ordinal))
            .Select(name => new BattleMap(ushort.Parse(Path.GetFileNameWithoutExtension(name)), Json<BattleMap.Source>(name)))
            .ToDictionary(map => map.Id);
    }

    /// <summary>
    /// Must stay below JsonFormat and CsvFormat: static initialisers run in textual order, and the
    /// constructor reads through both.
    /// </summary>
    public static GameData Shipped { get; } = new();

    /// <summary>The first is the one that a player starts with.</summary>
    public IReadOnlyList<TankType> Tanks { get; }

    public IReadOnlyDictionary<ushort, BattleMap> Maps { get; }

    public IReadOnlyList<string> BotNames { get; } = Json<string[]>("bots.json");

    public IReadOnlyList<QuestRule> Quests { get; } = Json<QuestRule[]>("quests.json");

    public int FreeRespawns { get; } = Table("Vip").GetValueOrDefault(FreeRespawnsRow)?["dwVip0"] ?? 0;

    public float Seconds(Buff buff) => buffs[(int)buff]["dwLastTime"];

    /// <summary>The crew member's skill that gives a buff.</summary>
    public ushort SkillOf(Buff buff) => (ushort)buffs[(int)buff]["mOwnerSkillID"];

    public float CoolDown(ushort skill) => skills[skill]["dwIntervalTime"] / 1000f;

    /// <summary>The same chance that the client shows beside the crosshair.</summary>
    public float PenetrationChance(float penetration, float armour) => Math.Clamp(
        Parameter(PenetrationSlopeParameter) * MathF.Log(penetration / armour) + Parameter(PenetrationBaseParameter), 0, 1);

    private static Stream Open(string name) =>
        typeof(GameData).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name);

    private static T Json<T>(string name)
    {
        using var file = Open(name);
        return JsonSerializer.Deserialize<T>(file, JsonFormat)!;
    }

    /// <summary>The rows by their first cell.</summary>
    private static OrderedDictionary<int, Row> Table(string name)
    {
        using var parser = new CsvParser(new StreamReader(Open(name + ".csv")), CsvFormat);
        parser.Read();
        // Drops anything from the first colon on, so a header "a:b" is looked up as "a".
        string[] columns = [.. parser.Record!.Select(header => header.Split(':')[0].Trim())];
        // Add throws when two rows share a first cell.
        OrderedDictionary<int, Row> rows = [];
        while (parser.Read()) rows.Add(int.Parse(parser[0]), new Row(columns.Zip(parser.Record!).ToDictionary()));
        return rows;
    }

    /// <summary>
    /// Rates allow fractions: value 250 at rate 100 gives 2.5. A blank or zero rate counts as 1,
    /// which avoids dividing by zero.
    /// </summary>
    private float Parameter(int id) => parameters[id]["mParamValue"] / (float)Math.Max(1, parameters[id]["mParamRate"]);

    /// <summary>The numbers of a table's row, by column.</summary>
    public sealed class Row(Dictionary<string, string> cells)
    {
        /// <summary>
        /// A blank cell reads as 0, but an unknown column throws.
        /// </summary>
        public int this[string column] => string.IsNullOrWhiteSpace(cells[column]) ? 0 : int.Parse(cells[column]);
    }
}

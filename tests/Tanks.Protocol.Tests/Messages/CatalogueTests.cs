/*
 * Checks the records in MessageCatalogue against a table of commands, parameters and packed sizes,
 * embedded as catalogue.txt. The theory runs once per command: Filled builds each record by
 * reflection, Fill and Sample give its fields varied numbers, and the packed bytes are measured,
 * read back in both directions and packed again. Describe turns records into text to compare them
 * field by field. xUnit makes a new instance for each case, so _filled starts at zero there, but
 * runs on through the records of one command.
 */
using System.Reflection;
using static Tanks.Protocol.Tests.Wire;

namespace Tanks.Protocol.Tests;

/// <summary>Holds every record against catalogue.txt.</summary>
public class CatalogueTests
{
    private const int ListLength = 2;

    /// <summary>
    /// Primitive fields with these names hold a list's length, so Fill gives them ListLength, to
    /// match the arrays that Sample makes where no length is preset.
    /// </summary>
    private static readonly string[] s_counts =
        ["num", "mNum", "size", "mSize", "count", "mCount", "npc_count", "mZoneNum", "zonenum", "mCtrlAISize"];

    private static readonly Row[] s_rows = ReadRows();

    private int _filled;

    public static TheoryData<byte> Commands => [.. s_rows.Select(row => row.Command).Distinct()];

    [Fact]
    public void The_table_lists_every_record()
    {
        Assert.Equal(488, s_rows.Length);
        Assert.Equal(s_rows.Select(row => row.Name).Order(), MessageCatalogue.Records.Select(type => type.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void Every_message_has_its_numbers_and_sizes_and_survives_the_trip(byte command)
    {
        Assert.All(s_rows.Where(row => row.Command == command), row =>
        {
            var sent = Filled(MessageCatalogue.Records.Single(type => type.Name == row.Name));
            byte[] up = Packed(sent);
            byte[] down = sent.PackAsServer();
            // Byte 0 is the command and, after a four-byte key, byte 5 is the parameter. The
            // table's sizes include the header.
            Assert.Equal((row.Command, row.Parameter, row.ToServer, row.FromServer), (up[0], up[5], up.Length, down.Length));

            var atServer = MessageCatalogue.ReadFromClient(up);
            var atClient = MessageCatalogue.ReadFromServer(down);
            Assert.Equal(up, Packed(atServer));
            Assert.Equal(down, atClient.PackAsServer());
            Assert.Throws<EndOfStreamException>(() => MessageCatalogue.ReadFromClient(up[..^1]));
            Assert.Throws<EndOfStreamException>(() => MessageCatalogue.ReadFromServer(down[..^1]));

            // In the fuller direction every declared field arrives.
            int header = sent is stQuestClientCmd ? 14 : 10;
            // Equal lengths select the client's copy; when neither direction goes beyond the
            // header, there is no body to compare.
            if (Math.Max(up.Length, down.Length) > header)
                Assert.Equal(Describe(sent), Describe(up.Length > down.Length ? atServer : atClient));
        });
    }

    [Fact]
    public void A_message_that_only_the_scripts_know_yields_its_header()
    {
        Assert.Null(MessageCatalogue.Create(SEPT_CLIENT_CMD, 1));
        var header = Read<stNullClientCmd>("1B 09000000 01 00000000 FFFF");
        Assert.Equal((27, 9u, 1), (header.gsCmd, header.gsKey, header.gsParam));
    }

    private stNullClientCmd Filled(Type type)
    {
        var message = (stNullClientCmd)Activator.CreateInstance(type)!;
        Fill(message);
        // Must follow Fill, which would otherwise overwrite the map data type and the nulls.
        if (message is stMapDataMapScreenMobileClientCmd map)
            (map.mdih.type, map.mnd, map.mbd, map.mpd) = ((byte)enumMapDataType.MAPDATATYPE_USER, null, null, null);
        return message;
    }

    private object Fill(object record)
    {
        foreach (var field in FieldsOf(record))
        {
            bool isCount = field.FieldType.IsPrimitive && s_counts.Contains(field.Name);
            var kind = field.FieldType;
            field.SetValue(record, isCount ? Convert.ChangeType(ListLength, kind) : Sample(kind, field.GetValue(record)));
        }
        // Fill has just given both fields unrelated samples; deriving the text from the bytes
        // makes them agree.
        if (record is Var variable) variable.value = ByteBuffer.BytesToString(variable.bvalue);
        return record;
    }

    /// <summary>A value that differs from its neighbours, so that two fields which share a slot are noticed.</summary>
    private object Sample(Type type, object? current)
    {
        // Runs from 10 to 99 and then wraps, so a number fits even in an sbyte. Arrays and nested
        // records use up a number too: if the first field is an array of two bytes, it takes 10
        // and holds 11 and 12.
        int next = 10 + (_filled++ % 90);
        if (type == typeof(string)) return $"{next}";
        if (type.IsEnum) return Enum.ToObject(type, next);
        if (type.IsPrimitive) return Convert.ChangeType(next, type);
        if (!type.IsArray) return Fill(Activator.CreateInstance(type)!);

        var element = type.GetElementType()!;
        // An array that the constructor has already sized keeps its length; a null or empty one
        // gets two elements.
        var array = Array.CreateInstance(element, current is Array { Length: > 0 } sized ? sized.Length : ListLength);
        for (int i = 0; i < array.Length; i++) array.SetValue(Sample(element, null), i);
        return array;
    }

    private static string Describe(object? value) => value switch
    {
        null or string or ValueType => $"{value}",
        Array array => $"[{string.Join(",", array.Cast<object>().Select(Describe))}]",
        _ => $"({string.Join(" ", FieldsOf(value).Select(field => $"{field.Name}={Describe(field.GetValue(value))}"))})",
    };

    /// <summary>
    /// Skipping what stNullClientCmd declares keeps Fill from overwriting the header, and leaves it
    /// out of Describe.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(object record) => record.GetType()
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.DeclaringType != typeof(stNullClientCmd));

    private static Row[] ReadRows()
    {
        using var reader = new StreamReader(typeof(CatalogueTests).Assembly.GetManifestResourceStream("catalogue.txt")!);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line[0] != '#')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(c => new Row(byte.Parse(c[0]), byte.Parse(c[1]), int.Parse(c[2]), int.Parse(c[3]), c[4]))];
    }

    private sealed record Row(byte Command, byte Parameter, int ToServer, int FromServer, string Name);
}

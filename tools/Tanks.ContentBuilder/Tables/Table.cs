using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Tanks.ContentBuilder;

/// <summary>A data table, read from one CSV file or from a folder of them that share a header.</summary>
public sealed class Table
{
    private static readonly CsvConfiguration Format = new(CultureInfo.InvariantCulture)
    {
        AllowComments = true,
        TrimOptions = TrimOptions.Trim,
        ExceptionMessagesContainRawData = false,
    };

    private readonly List<TableRow> rows = [];
    private readonly HashSet<string> keys = [];

    private Table(string name) => Name = name;

    /// <summary>The table's file name without ".bytes".</summary>
    public string Name { get; }

    public IReadOnlyList<TableColumn> Columns { get; private set; } = [];

    public IReadOnlyList<TableRow> Rows => rows;

    /// <exception cref="ContentException">A cell does not fit its column.</exception>
    public static Table Parse(string name, string csv)
    {
        var table = new Table(name);
        var errors = new ContentErrors();
        table.Append(name, Encoding.UTF8.GetBytes(csv), errors);
        errors.ThrowIfAny();
        return table;
    }

    /// <summary>Whether a row has this value in its first column.</summary>
    public bool HasKey(string key) => keys.Contains(key);

    /// <summary>The record count, then the fields of every record with nothing between them.</summary>
    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(rows.Count);
        foreach (TableRow row in rows)
        {
            foreach ((TableColumn column, string cell) in Columns.Zip(row.Cells)) column.Write(writer, cell);
        }
        return bytes.ToArray();
    }

    /// <summary>Reads one table from its sources, leaving out any row that is at fault.</summary>
    public static Table? Read(string contentFolder, string name) =>
        ReadAll(new SourceTree(contentFolder), new ContentErrors()).Find(table => table.Name == name);

    internal static List<Table> ReadAll(SourceTree sources, ContentErrors errors)
    {
        List<Table> tables = [];
        foreach (var files in sources.Below(ContentLayout.Tables)
            .GroupBy(path => Path.GetFileNameWithoutExtension(path.Split('/')[1])))
        {
            var table = new Table(files.Key);
            foreach (string file in files) errors.Guard(file, () => table.Append(file, sources.Read(file), errors));
            tables.Add(table);
        }
        return tables;
    }

    private void Append(string file, byte[] csv, ContentErrors errors)
    {
        using var parser = new CsvParser(new StreamReader(new MemoryStream(csv)), Format);
        if (!parser.Read()) throw new InvalidDataException("has no header");

        TableColumn[] header = [.. parser.Record!.Select(TableColumn.Parse)];
        if (Columns.Count == 0) Columns = header;
        else if (!header.SequenceEqual(Columns)) throw new InvalidDataException($"has another header than the rest of {Name}");

        while (parser.Read())
        {
            string place = $"{file}:{parser.RawRow}";
            errors.Guard(place, () => AddRow(place, parser.Record!));
        }
    }

    private void AddRow(string place, string[] cells)
    {
        if (cells.Length != Columns.Count)
            throw new InvalidDataException($"has {cells.Length} cells for {Columns.Count} columns");

        var row = new TableRow(place, [.. Columns.Zip(cells, (column, cell) => column.Normalise(cell))]);
        rows.Add(row);
        keys.Add(row.Cells[0]);
    }
}

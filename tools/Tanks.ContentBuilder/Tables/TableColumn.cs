/*
 * Reads a header cell into a column, checks the cells below it and writes them as fixed-width
 * binary fields. Table calls Normalise on each cell as it is read and later passes the result to
 * Write, which relies on that check. Uniqueness and target are only recorded here. As a record it
 * compares by value, which is how Table finds files whose headers differ.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tanks.ContentBuilder;

/// <summary>
/// A column as its header cell declares it: name, type, '!' for unique values, '>' and what the values refer to.
/// </summary>
public sealed partial record TableColumn(string Name, string Type, bool IsUnique, string? Target)
{
    private const string Text = "text";
    private const string Note = "note";

    /// <summary>
    /// Size is the field's width in bytes; the limits are inclusive.
    /// </summary>
    private static readonly Dictionary<string, (int Size, long Min, long Max)> Numbers = new()
    {
        ["u8"] = (1, 0, byte.MaxValue),
        ["u16"] = (2, 0, ushort.MaxValue),
        ["u32"] = (4, 0, uint.MaxValue),
        ["i32"] = (4, int.MinValue, int.MaxValue),
    };

    /// <summary>
    /// Gives 32 for "text32". It fails on other types, so callers deal with notes and numbers
    /// first.
    /// </summary>
    private int TextWidth => int.Parse(Type[Text.Length..], CultureInfo.InvariantCulture);

    public static TableColumn Parse(string header)
    {
        if (header == Note) return new TableColumn(Note, Note, IsUnique: false, Target: null);

        Match match = HeaderCell().Match(header);
        if (!match.Success) throw new InvalidDataException($"'{header}' is no column such as id:u32! or name:text32");
        GroupCollection parts = match.Groups;
        // "id:u32!" gives the name id, the type u32, unique, and no target.
        return new TableColumn(parts[1].Value, parts[2].Value, parts[3].Success, parts[4].Success ? parts[4].Value : null);
    }

    /// <summary>Checks a cell and brings it to its one spelling.</summary>
    public string Normalise(string cell)
    {
        if (Type == Note) return cell;
        if (Numbers.TryGetValue(Type, out var range))
        {
            // An empty cell counts as 0, and "+7" and "007" both become "7".
            long value = 0;
            bool isNumber = cell == "" || long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
            if (!isNumber || value < range.Min || value > range.Max)
                throw new InvalidDataException($"{Name}: '{cell}' is no {Type}");
            return value.ToString(CultureInfo.InvariantCulture);
        }

        // The escape becomes a real line break before the size is taken, so it counts as one byte.
        // The limit is in UTF-8 bytes, not characters.
        string text = cell.Replace("\\n", "\n");
        int size = Encoding.UTF8.GetByteCount(text);
        return size <= TextWidth ? text : throw new InvalidDataException($"{Name}: {size} bytes do not fit {Type}");
    }

    public void Write(BinaryWriter writer, string cell)
    {
        if (Numbers.TryGetValue(Type, out var range))
        {
            long value = long.Parse(cell, CultureInfo.InvariantCulture);
            // Lowest byte first: 513 as u16 is written as 1, 2. A negative i32 comes out in two's
            // complement.
            for (int i = 0; i < range.Size; i++) writer.Write((byte)(value >> (8 * i)));
        }
        else if (Type != Note)
        {
            // The rest of the field stays zero. A text that fills it has no zero after it.
            byte[] field = new byte[TextWidth];
            Encoding.UTF8.GetBytes(cell, field);
            writer.Write(field);
        }
    }

    [GeneratedRegex(@"^(\w+):(u8|u16|u32|i32|text\d+)(!)?(?:>(.+))?$")]
    private static partial Regex HeaderCell();
}

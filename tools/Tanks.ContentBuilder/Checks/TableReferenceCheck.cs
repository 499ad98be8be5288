/*
 * Goes through the columns of each table and applies the checks that the column asks for:
 * CheckUnique for repeated values, CheckTarget for references to an asset or to a row of another
 * table. Errors are collected with the row's place, so one run reports them all.
 */
using System.IO.Enumeration;

namespace Tanks.ContentBuilder;

/// <summary>Holds each table to what its header promises: unique keys, and references that lead somewhere.</summary>
internal sealed class TableReferenceCheck : IContentCheck
{
    public void Check(BuiltContent content, ContentErrors errors)
    {
        foreach (Table table in content.Tables)
        {
            for (int index = 0; index < table.Columns.Count; index++)
            {
                if (table.Columns[index].IsUnique) CheckUnique(table, index, errors);
                if (table.Columns[index].Target is { } target) CheckTarget(content, table, index, target, errors);
            }
        }
    }

    private static void CheckUnique(Table table, int index, ContentErrors errors)
    {
        Dictionary<string, TableRow> seen = [];
        foreach (TableRow row in table.Rows)
        {
            string key = row.Cells[index];
            // The first row with a key stays in the dictionary, so a second and a third are both
            // reported against it.
            if (!seen.TryAdd(key, row)) errors.Add(row.Place, $"{table.Columns[index].Name} {key} is taken by {seen[key].Place}");
        }
    }

    private static void CheckTarget(BuiltContent content, Table table, int index, string target, ContentErrors errors)
    {
        // An empty cell or a 0 refers to nothing.
        foreach (TableRow row in table.Rows.Where(row => row.Cells[index] is not ("" or "0")))
        {
            string value = row.Cells[index];
            string column = table.Columns[index].Name;
            if (target.Contains("{}"))
            {
                // The cell fills in the path, with or without its extension: Sounds/{} and boom
                // accept Sounds/boom as well as Sounds/boom.wav.
                string pattern = target.Replace("{}", value);
                if (!content.Assets.Any(asset => Matches(pattern, asset.Path) || Matches(pattern + ".*", asset.Path)))
                    errors.Add(row.Place, $"{column} refers to the missing asset {pattern}");
            }
            else if (content.FindTable(target)?.HasKey(value) != true)
            {
                errors.Add(row.Place, $"{column} refers to the missing row {value} of {target}");
            }
        }
    }

    /// <summary>
    /// Ignores case, and takes a * or ? from the cell as a wildcard too.
    /// </summary>
    private static bool Matches(string pattern, string path) => FileSystemName.MatchesSimpleExpression(pattern, path);
}

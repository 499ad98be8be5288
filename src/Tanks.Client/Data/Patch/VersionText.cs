namespace Tanks.Client.Data;

/// <summary>
/// The list of files that a server offers or that the application ships with: a row of "name#md5#size" for each.
/// </summary>
internal static class VersionText
{
    public const string FileName = "Version.txt";
    public const char Separator = '#';

    /// <summary>Rows with any other number of fields are ignored.</summary>
    public static IEnumerable<(string Name, string Md5, string Size)> Rows(string text) =>
        from row in text.Split('\n')
        let fields = row.Trim('\r').Split(Separator)
        where fields.Length == 3
        select (fields[0], fields[1], fields[2]);
}

namespace Tanks.ContentBuilder;

/// <summary>A text that exists in one language must exist in the other.</summary>
internal sealed class TranslationCheck : IContentCheck
{
    public void Check(BuiltContent content, ContentErrors errors)
    {
        foreach (TableRow row in content.FindTable(ContentLayout.LanguageTable)?.Rows ?? [])
        {
            if (row.Cells is [var id, var chinese, var english, ..] && (chinese == "") != (english == ""))
                errors.Add(row.Place, $"text {id} is missing in one language");
        }
    }
}

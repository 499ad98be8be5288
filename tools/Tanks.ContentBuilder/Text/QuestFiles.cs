using System.Xml.Linq;

namespace Tanks.ContentBuilder;

/// <summary>The quest and shop files: XML that is served packed, outside any package.</summary>
internal static class QuestFiles
{
    public static List<BuiltAsset> ReadAll(SourceTree sources, ContentErrors errors)
    {
        List<BuiltAsset> files = [];
        foreach (string source in sources.Below(ContentLayout.Quests))
        {
            errors.Guard(source, () => XDocument.Load(new MemoryStream(sources.Read(source))));
            files.Add(new BuiltAsset($"Quest/{Path.GetFileNameWithoutExtension(source)}.bytes", sources.Read(source), source));
        }
        return files;
    }
}

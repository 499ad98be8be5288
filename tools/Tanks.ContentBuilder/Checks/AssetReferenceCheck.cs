namespace Tanks.ContentBuilder;

/// <summary>Every asset path in a JSON asset must lead to an asset that can be there when it is loaded.</summary>
internal sealed class AssetReferenceCheck : IContentCheck
{
    public void Check(BuiltContent content, ContentErrors errors)
    {
        HashSet<string> extensions =
            [".prefab", ".png", ".wav", .. content.Assets.Select(asset => Path.GetExtension(asset.Path))];
        extensions.Remove("");
        foreach (BuiltAsset asset in content.Documents.Keys)
        {
            // A text without a folder is a name that the game completes, such as a sound's.
            foreach (string path in content.TextsIn(asset)
                .Where(text => text.Contains('/') && extensions.Contains(Path.GetExtension(text))))
            {
                BuiltAsset? target = content.FindAsset(path);
                if (target == null) errors.Add(asset.Source, $"refers to the missing asset {path}");
                else if (asset.Package == null && target.Package != null)
                    errors.Add(asset.Source, $"is built in and cannot refer to {path}, which arrives with a patch");
            }
        }
    }
}

using Tanks.ContentBuilder;
using Tanks.Widgets;

namespace Tanks.Preview;

/// <summary>Shows screen templates as the game would, but without the code that fills them in.</summary>
internal static class ScreenStage
{
    private const int ChineseColumn = 1, EnglishColumn = 2;

    public static bool IsScreen(Template template) => template.Root.GetInChildren<Widget>(includeInactive: true) is not null;

    public static void UseLanguage(string contentFolder, bool english)
    {
        var texts = Table.Read(contentFolder, "clientyuyanbao")?.Rows
            .ToDictionary(row => row.Cells[0], row => row.Cells[english ? EnglishColumn : ChineseColumn]);
        TextHooks.Translate = id => texts?.GetValueOrDefault($"{id}");
    }

    public static void Show(Template template, Vector2 position)
    {
        var node = template.Instantiate((UiRoot.Current ?? UiRoot.Create()).Node);
        node.LocalPosition += new Vector3(position, 0);
        node.Active = true;
    }

    /// <summary>Shows or hides every node of a name.</summary>
    public static void Switch(string name, bool active)
    {
        var nodes = Below(UiRoot.Current?.Node).Where(node => node.Name == name).ToList();
        if (nodes.Count == 0) throw new IOException($"No screen has a node \"{name}\".");
        foreach (var node in nodes) node.Active = active;
    }

    /// <summary>A line for each sprite that is not found from where it hangs, and each text that is cut short.</summary>
    public static IEnumerable<string> Flaws()
    {
        foreach (var node in Below(UiRoot.Current?.Node).Where(node => node.ActiveInHierarchy))
        {
            if (node.Get<Sprite>() is { SpriteName: not "", HasImage: false } sprite)
                yield return $"{node.Path}: no atlas above it has \"{sprite.SpriteName}\".";
            if (node.Get<Label>() is { } label && label.Lines[^1].EndsWith('…') && !label.Text.EndsWith('…'))
                yield return $"{node.Path}: the text is cut short.";
        }
    }

    private static IEnumerable<SceneObject> Below(SceneObject? node) => node?.Children.SelectMany(Below).Prepend(node) ?? [];
}

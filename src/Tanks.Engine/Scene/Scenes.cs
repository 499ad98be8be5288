namespace Tanks.Engine;

/// <summary>The roots of the hierarchy, and the loading of a scene in place of the current one.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> Pending = new();

    /// <summary>Raised with the scene's name after its objects have woken.</summary>
    public static event Action<string>? Loaded;

    public static string CurrentName { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Finds an active node by its name, or by a path that starts at a node of any depth.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var path = nameOrPath.TrimStart('/').Split('/', 2);
        return Search(RootList);

        SceneObject? Search(IReadOnlyList<SceneObject> nodes)
        {
            foreach (var node in nodes)
            {
                var found = node.Name != path[0] ? null : path.Length == 1 ? node : node.Find(path[1]);
                if (found is { ActiveInHierarchy: true }) return found;
            }

            return nodes.Where(node => node.Active).Select(node => Search(node.Children)).OfType<SceneObject>().FirstOrDefault();
        }
    }

    /// <summary>Every such component on an active node.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in RootList.Where(root => root.Active)) root.GetAllInChildren(found);
        return found;
    }

    /// <summary>Delivers a message from outside the game to the named node, or logs that nobody took it.</summary>
    public static void SendMessage(string objectName, string methodName, object? argument = null)
    {
        if (Find(objectName)?.SendMessage(methodName, argument) != true)
            EngineLog.Warning($"No component of \"{objectName}\" takes the message \"{methodName}\".");
    }

    /// <summary>
    /// Loads the scene of that name from the open packages or the built-in assets at the start of the next frame.
    /// </summary>
    public static SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name, AssetPackage.FindScene(name));
        Pending.Enqueue(load);
        return load;
    }

    /// <summary>Replaces the scene at once. The children of the template's root become the new roots.</summary>
    public static void Load(Template scene)
    {
        foreach (var root in RootList.Where(root => !root.KeepAcrossScenes).ToList()) root.DestroyNow();
        CurrentName = scene.Name;

        // All roots are in place before the first one wakes, so that an Awake can find the others.
        var holder = NodeCopier.Copy(scene.Root);
        holder.Active = false;
        holder.EnterScene(null);
        var roots = holder.Children.ToList();
        holder.ReleaseChildren();
        holder.DestroyNow();
        foreach (var root in roots) root.SyncComponents();
        EngineLog.Guard(() => Loaded?.Invoke(scene.Name));
    }

    internal static void RunPendingLoads()
    {
        for (var count = Pending.Count; count > 0; count--) Pending.Dequeue().Run();
    }

    internal static void Clear()
    {
        Pending.Clear();
        // The game's root goes first: its systems release what they own while it still exists.
        while (RootList.Count > 0)
        {
            var root = RootList.Find(node => node.Components.Any(component => component.UpdatesFirst)) ?? RootList[0];
            root.DestroyNow();
            RootList.Remove(root);
        }

        CurrentName = "";
        Loaded = null;
    }
}

namespace Tanks.Client.Frame;

/// <summary>The view holder of a dialog.</summary>
public class CBaseDlgCtrl : CBaseUICtrl
{
    public SceneObject? ContainerObject;

    /// <summary>The component on the child at a path; null when the path is empty or leads nowhere.</summary>
    public T? FindObjByPath<T>(SceneObject? baseObject, string? path) where T : class
    {
        if (baseObject.IsAlive()) return string.IsNullOrEmpty(path) ? null : baseObject.Find(path)?.Get<T>();
        Debugger.LogError("Miss Prefab,Please confirm Instantiated this prefab");
        return null;
    }
}

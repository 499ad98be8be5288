namespace Tanks.Engine;

/// <summary>Data that scene objects share: a mesh, a texture, a sound, a template.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>
    /// Tells the host to drop its copy of an asset that was destroyed or unloaded. The host unsubscribes itself.
    /// </summary>
    public static event Action<Asset>? Released;

    /// <summary>For a loaded asset, at first its file name without the extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The full asset path; empty for an asset made at run time.</summary>
    public string Path { get; internal set; } = "";

    internal AssetPackage? Package { get; set; }

    /// <summary>Lets go of the asset without harming those who still use it; the next load reads it afresh.</summary>
    public void Unload()
    {
        Package?.Forget(this);
        Released?.Invoke(this);
    }

    public override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Unload();
    }

    public override string ToString() => Name;
}

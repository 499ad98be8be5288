namespace Tanks.Client.Ui;

/// <summary>Keeps the built-in textures that were asked for by path, and remembers those that are missing.</summary>
public sealed class ScatterTexureManager
{
    private readonly Dictionary<string, Texture?> mDicTexturePool = [];

    public static ScatterTexureManager Instance => Singleton<ScatterTexureManager>.Instance;

    public Texture? GetTexture(string path) =>
        mDicTexturePool.TryGetValue(path, out var texture) ? texture : mDicTexturePool[path] = BuiltInAssets.Load<Texture>(path);

    public void RemoveTexure(string path)
    {
        if (mDicTexturePool.Remove(path, out var texture)) texture?.Unload();
    }

    public void Clear()
    {
        foreach (var texture in mDicTexturePool.Values) texture?.Unload();
        mDicTexturePool.Clear();
    }
}

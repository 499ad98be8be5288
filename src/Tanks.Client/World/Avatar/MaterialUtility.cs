namespace Tanks.Client.World;

/// <summary>Remembers which renderers were given a material copy of their own, so that the copy goes with them.</summary>
public static class MaterialUtility
{
    private static readonly Dictionary<Renderer, Material> mDicHoldMaterial = [];

    static MaterialUtility() => EngineLoop.Stopped += mDicHoldMaterial.Clear;

    public static Material? GetMaterial(Renderer? renderer)
    {
        if (renderer?.OwnMaterial is not { } material) return null;
        mDicHoldMaterial.TryAdd(renderer, material);
        return material;
    }

    public static void DestroyMaterial(Renderer? renderer)
    {
        if (renderer == null || !mDicHoldMaterial.Remove(renderer, out var material)) return;
        material.Destroy();
        renderer.Material = null;
    }
}

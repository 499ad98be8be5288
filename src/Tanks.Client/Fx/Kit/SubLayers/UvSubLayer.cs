namespace Tanks.Client.Fx;

/// <summary>A sub-layer that scales and shifts the texture coordinates that the layer's mesh was authored with.</summary>
public abstract class UvSubLayer : TimedSubLayer
{
    private Vector2[] uvList = [];
    private Vector2[] uvchange = [];

    protected override void Capture()
    {
        uvList = mMsh is null ? [] : mMsh.Uvs.ToArray();
        uvchange = new Vector2[uvList.Length];
    }

    protected void ShowUvs(Vector2 scale, Vector2 offset)
    {
        for (int i = 0; i < uvList.Length; i++) uvchange[i] = uvList[i] * scale + offset;
        mMsh?.SetUvs(uvchange);
    }
}

namespace Tanks.Client.Fx;

/// <summary>The settings of the authoring tools: the project's folders and a quality. Only the host window reads them.</summary>
public sealed class MX_EditorSetting : Asset
{
    public string FxHeadPath = "";
    public string TexturePath = "";
    public string MaterialPath = "";
    public string PrefabPath = "";
    public string ModelPath = "";
    public MX_RENDERTEXTURE_CTRL.RenderTexQuality AAAFXQuality;
}

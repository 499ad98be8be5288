namespace Tanks.Client.Frame;

/// <summary>The objects that stand in the scene when the client starts, and stay for as long as it runs.</summary>
internal static class StartScene
{
    public const string MainCameraName = "Main Camera";

    public static CGameRoot Create()
    {
        var mainCamera = new SceneObject(MainCameraName) { Tag = Camera.MainTag, KeepAcrossScenes = true };
        mainCamera.Add(new Camera { Mask = ~(1 << Layers.Ui) });

        var uiCamera = new SceneObject(UIManagerSystem.cUICameraName) { Layer = Layers.Ui };
        uiCamera.Add(new Camera { Orthographic = true, OrthographicSize = 1, Near = -10, Far = 10, Mask = 1 << Layers.Ui, Depth = 10, Clear = CameraClear.Depth });
        new SceneObject(UIManagerSystem.cUIRootName) { Layer = Layers.Ui }.Add<UIRoot>();

        var root = new SceneObject(CGameRoot.cRootName);
        root.Add<FpsWather>();
        return root.Add<CGameRoot>();
    }
}

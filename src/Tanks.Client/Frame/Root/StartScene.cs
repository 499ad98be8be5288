namespace Tanks.Client.Frame;

/// <summary>The objects that stand in the scene when the client starts, and stay for as long as it runs.</summary>
internal static class StartScene
{
    public const string MainCameraName = "Main Camera";

    public static CGameRoot Create(bool showsIntro)
    {
        var mainCamera = new SceneObject(MainCameraName) { Tag = Camera.MainTag, KeepAcrossScenes = true };
        mainCamera.Add(new Camera { Mask = ~(1 << Layers.Ui) });
        mainCamera.Add(new GrayCamera { CCC = mainCamera.Add(new SaturationPass { Enabled = false }) });

        UiRoot.Create();
        TextHooks.Translate = CUtilityLogic.GetCommon;
        TextHooks.FilterWords = CUtilityLogic.CheckForbidWord;
        TextHooks.CountBytes = CUtilityLogic.GetStringToSelfCharBytes;

        var root = new SceneObject(CGameRoot.cRootName);
        root.Add<FpsWather>();
        if (showsIntro) new SceneObject(nameof(FirstLoginBackdrop)).Add<FirstLoginBackdrop>();
        return root.Add<CGameRoot>();
    }
}

/*
 * Builds the start scene in code: the main camera, the UI root with its text hooks, the game root
 * and the share plug-in's object. Create returns the root component, and AddIntro hands it to the
 * opening movies along with the camera.
 */
namespace Tanks.Client.Frame;

/// <summary>The objects that stand in the scene when the client starts, and stay for as long as it runs.</summary>
internal static class StartScene
{
    public const string MainCameraName = "Main Camera";
    public const string StartMoviePath = "Start/StartMovie";

    public static CGameRoot Create(bool showsIntro)
    {
        var mainCamera = new SceneObject(MainCameraName) { Tag = Camera.MainTag, KeepAcrossScenes = true };
        // The mask clears the one bit of the UI layer, so this camera takes in every layer but
        // that one.
        mainCamera.Add(new Camera { Mask = ~(1 << Layers.Ui) });
        mainCamera.Add(new GrayCamera { CCC = mainCamera.Add(new SaturationPass { Enabled = false }) });

        var uiRoot = UiRoot.Create();
        TextHooks.Translate = CUtilityLogic.GetCommon;
        TextHooks.FilterWords = CUtilityLogic.CheckForbidWord;
        TextHooks.CountBytes = CUtilityLogic.GetStringToSelfCharBytes;

        var root = new SceneObject(CGameRoot.cRootName);
        root.Add<FpsWather>();
        var gameRoot = root.Add<CGameRoot>();
        new SceneObject(ShareSdkPlugin.ObjectName).Add<ShareSdkPlugin>();
        if (showsIntro) AddIntro(uiRoot.Node, mainCamera.Get<Camera>()!, gameRoot);
        return gameRoot;
    }

    private static void AddIntro(SceneObject uiRoot, Camera mainCamera, CGameRoot gameRoot)
    {
        new SceneObject(nameof(FirstLoginBackdrop)).Add<FirstLoginBackdrop>();
        if (BuiltInAssets.Load<Template>(StartMoviePath)?.Instantiate(uiRoot).Get<StartMovieCtrl>() is not { } movies) return;
        (movies.mMainCamera, movies.mGameRoot) = (mainCamera, gameRoot);
        // Comes after the references are set, so that whatever activation triggers finds them
        // filled in.
        movies.Node.Active = true;
    }
}

namespace Tanks.Client.Data;

/// <summary>The widgets of the loading screen, as its template sets them.</summary>
public sealed class UIDownloadingResCtrl : CBaseDlgCtrl
{
    public Picture uiTexBg = null!;

    // The logo, and its picture in each language. The screen opens before anything is downloaded, so both are built in.
    public Picture? TexLogo;
    public Texture? LogoChinese;
    public Texture? LogoEnglish;
    public Slider LoadingSlider = null!;
    public Label LoadingLabel = null!;

    public SceneObject MessageboxContainer = null!;
    public Tween?[] mAllTween = [];
    public Label LabelMessage = null!;

    // A box with a choice
    public PointerListener EvtConfrim = null!;
    public Label LabelConfrim = null!;
    public PointerListener EvtCancel = null!;
    public Label LabelCancel = null!;

    // A box without one
    public PointerListener EvtConfirmMid = null!;
    public Label LabelConfirmMid = null!;
}

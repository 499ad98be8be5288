/*
 * Shows one row per camera value and lets the developer step, type or reset it. On opening, each
 * value gets a row and initialises itself from the preferences; from then on the values handle
 * their rows' input themselves, and the panel keeps them only for the reset.
 */
namespace Tanks.Client.Ui;

/// <summary>A developer's panel for placing the camera. It is opened by hand: no screen leads to it.</summary>
public sealed class UIParamSystem : ScreenSystem<UIParamSystem, UIParamCtrl>
{
    private const string mParamPrefabPath = "UIParamSetting/UIParamSetting";
    private const string mParamItemPrefabPath = "UIParamSetting/ParamItem";

    private readonly List<ParamDataBase> mAllParamList = [];

    protected override string TemplatePath => mParamPrefabPath;

    public override void OpenUI()
    {
        // Opening an open panel leaves it and its rows as they are.
        if (!IsOpen) base.OpenUI();
    }

    public bool IsVisible() => IsOpen;

    public void CloseClick(SceneObject clicked) => CloseUI();

    /// <summary>
    /// Writes each default into its text box, from where it is stored and announced like typed
    /// input.
    /// </summary>
    public void ResetClick(SceneObject clicked) => mAllParamList.ForEach(value => value.ResetToDefault());

    public void ReturnClick(SceneObject clicked) { }

    protected override void OnOpened(UIParamCtrl view)
    {
        view.EvtClose.onClick = CloseClick;
        view.EvtReset.onClick = ResetClick;
        // The place is checked once, on opening: seven values in the main city, four elsewhere.
        foreach (var value in MainSceneSys.Instance.IsInMainCity() ? UIParamHelper.sMainParamDefine : UIParamHelper.sParamDefine)
        {
            // The row comes first, because InitParamData writes to it.
            value.mParamItemMono = InitUIObj<UIParamItemCtrl>(mParamItemPrefabPath);
            AddItemToTheParent(value.mParamItemMono.Node, view.GridParam.Node);
            value.InitParamData();
            mAllParamList.Add(value);
        }
        view.GridParam.Reposition();
        view.ScrollParam.ResetPosition();
    }

    /// <summary>
    /// The next opening makes new values, so the old ones are dropped.
    /// </summary>
    protected override void OnClosed() => mAllParamList.Clear();
}

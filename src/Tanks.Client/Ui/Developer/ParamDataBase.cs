/*
 * Ties one tunable value to its row: InitParamData shows the caption and routes the text box and
 * the two buttons to handlers that do nothing unless overridden.
 */
namespace Tanks.Client.Ui;

/// <summary>A value that a row of the tuning panel edits.</summary>
public abstract class ParamDataBase(string savedName, string paramName, EParamType paramType)
{
    /// <summary>The key in the preferences.</summary>
    public string mSavedName { get; } = savedName;

    public string mParamName { get; } = paramName;

    public EParamType mParamType { get; } = paramType;

    public UIParamItemCtrl mParamItemMono { get; set; } = null!;

    /// <summary>
    /// Set mParamItemMono first, and call this once per row: Changed gains a handler with each
    /// call.
    /// </summary>
    public virtual void InitParamData()
    {
        mParamItemMono.LabelParamName.Text = mParamName;
        mParamItemMono.InputParamValue.Changed += InputValueChange;
        mParamItemMono.EvtParamAdd.onClick = AddBtnClick;
        mParamItemMono.EvtParamSub.onClick = SubBtnClick;
    }

    public virtual void AddBtnClick(SceneObject clicked) { }

    public virtual void SubBtnClick(SceneObject clicked) { }

    public virtual void InputValueChange() { }

    public virtual void ResetToDefault() { }
}

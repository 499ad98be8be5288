using System.Globalization;

namespace Tanks.Client.Ui;

/// <summary>A tunable number. Every change goes through the row's text box, and is stored and announced from there.</summary>
public abstract class ParamData<T>(
    string savedName, string paramName, EParamType paramType, T defaultValue, T subDelta, T addDelta)
    : ParamDataBase(savedName, paramName, paramType) where T : struct, INumber<T>
{
    public T mDefaultValue { get; } = defaultValue;

    public T mCurData { get; private set; }

    public T mSubDelta { get; } = subDelta;

    public T mAddDelta { get; } = addDelta;

    /// <summary>The value in the preferences, or the default when they have none.</summary>
    protected abstract T Saved { get; set; }

    protected virtual string? Format => null;

    public override void InitParamData()
    {
        base.InitParamData();
        Show(mCurData = Saved);
    }

    public override void AddBtnClick(SceneObject clicked) => Show(mCurData + mAddDelta);

    public override void SubBtnClick(SceneObject clicked) => Show(mCurData - mSubDelta);

    public override void ResetToDefault() => Show(mDefaultValue);

    public override void InputValueChange()
    {
        if (!T.TryParse(mParamItemMono.InputParamValue.Value, CultureInfo.InvariantCulture, out var value)) return;
        if (!T.IsFinite(value)) return;
        Saved = mCurData = value;
        EventDispatcher.TriggerEvent(ESysEvent.ET_ParamChanged, mSavedName, value);
    }

    private void Show(T value) => mParamItemMono.InputParamValue.Value = value.ToString(Format, CultureInfo.InvariantCulture);
}

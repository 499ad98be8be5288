/*
 * Keeps a fractional tunable in the preferences as a float.
 */
namespace Tanks.Client.Ui;

/// <summary>A tunable number with a fraction.</summary>
public sealed class ParamDataFloat(string savedName, string paramName, float defaultValue, float subDelta, float addDelta)
    : ParamData<float>(savedName, paramName, EParamType.EPT_Float, defaultValue, subDelta, addDelta)
{
    protected override float Saved
    {
        get => Preferences.GetFloat(mSavedName, mDefaultValue);
        set => Preferences.SetFloat(mSavedName, value);
    }

    /// <summary>
    /// The shown text is parsed back into the value, so this also limits what a step stores to
    /// seven significant digits.
    /// </summary>
    protected override string Format => "G7";
}

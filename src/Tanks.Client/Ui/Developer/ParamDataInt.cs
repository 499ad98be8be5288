/*
 * Keeps a tunable int in the preferences under its saved name, where it needs no conversion;
 * stepping, parsing and announcing are inherited.
 */
namespace Tanks.Client.Ui;

/// <summary>A tunable whole number.</summary>
public sealed class ParamDataInt(string savedName, string paramName, int defaultValue, int subDelta, int addDelta)
    : ParamData<int>(savedName, paramName, EParamType.EPT_Int, defaultValue, subDelta, addDelta)
{
    protected override int Saved
    {
        get => Preferences.GetInt(mSavedName, mDefaultValue);
        set => Preferences.SetInt(mSavedName, value);
    }
}

/*
 * Keeps a tunable uint in the preferences by way of their int.
 */
namespace Tanks.Client.Ui;

/// <summary>A tunable whole number without a sign.</summary>
public sealed class ParamDataUInt(string savedName, string paramName, uint defaultValue, uint subDelta, uint addDelta)
    : ParamData<uint>(savedName, paramName, EParamType.EPT_UInt, defaultValue, subDelta, addDelta)
{
    protected override uint Saved
    {
        // Large values survive the round trip: 4294967295 is stored as -1 and cast back.
        get => (uint)Preferences.GetInt(mSavedName, (int)mDefaultValue);
        set => Preferences.SetInt(mSavedName, (int)value);
    }
}

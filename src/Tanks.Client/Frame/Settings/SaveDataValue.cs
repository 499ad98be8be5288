namespace Tanks.Client.Frame;

/// <summary>One saved setting: a text under a key of the preferences. With an empty key it is never read or stored.</summary>
public sealed class SaveDataValue(string saveName, string defaultValue)
{
    public string mSaveName { get; } = saveName;

    public string mDefaultValue { get; } = defaultValue;

    public string mSaveValue { get; private set; } = "";

    public void InitFromPrefs()
    {
        if (mSaveName.Length == 0) return;
        if (!Preferences.HasKey(mSaveName)) Preferences.SetString(mSaveName, mDefaultValue);
        mSaveValue = Preferences.GetString(mSaveName);
    }

    public void SaveData(string targetValue)
    {
        if (mSaveName.Length == 0) return;
        mSaveValue = targetValue;
        Preferences.SetString(mSaveName, targetValue);
    }
}

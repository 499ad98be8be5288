namespace Tanks.Client.Data;

/// <summary>A row of the cache list.</summary>
public sealed class VersionDataStruct(string name, string md5, string size, eVersionDataState state)
{
    public readonly string mNameStr = name; // relative to the cache folder and to the resource address
    public string mMd5Str = md5;
    public string mSizeStr = size; // KB
    public eVersionDataState mState = state;
}

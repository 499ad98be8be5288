namespace Tanks.Client.Frame;

/// <summary>How a build logs in: 0 to 3 are the in-house builds without a platform SDK, and 6 has no plug-in.</summary>
public enum LoginType
{
    eCommon,
    eCommon_WaiWangTest,
    eCommon_WaiWangCloudTest,
    eCommon_WaiWangHK,
    eAndroidSdk,
    eIosSdk,
    eAnySdk,
}

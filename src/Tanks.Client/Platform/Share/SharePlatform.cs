namespace Tanks.Client.Platform;

/// <summary>Where a picture can be shared.</summary>
public enum SharePlatform
{
    None,
    SinaWeibo,
    WeChatMoments,
    Facebook,
    Twitter,
}

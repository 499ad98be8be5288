namespace Tanks.Client.Platform;

/// <summary>The service that posts a picture with a text on a social platform.</summary>
public interface IShareService
{
    /// <summary>Told the outcome of <see cref="ShowEditor"/>.</summary>
    Action<ShareResult>? Shared { get; set; }

    /// <summary>Told the outcome of <see cref="Authorise"/>.</summary>
    Action<ShareResult>? Authorised { get; set; }

    void Configure(ShareSettings settings);

    bool IsAuthorised(SharePlatform platform);

    void Authorise(SharePlatform platform);

    /// <summary>Lets the player edit and send the post.</summary>
    void ShowEditor(SharePlatform platform, string text, string imagePath);
}

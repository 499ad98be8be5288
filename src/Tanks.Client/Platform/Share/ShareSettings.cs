namespace Tanks.Client.Platform;

/// <summary>The game's accounts with the share service and the social platforms. A publisher fills them in.</summary>
public sealed class ShareSettings
{
    public string ApplicationKey { get; init; } = "";

    public Dictionary<SharePlatform, Registration> Platforms { get; } = [];

    /// <summary>The game's account with one platform.</summary>
    public sealed class Registration
    {
        public string Key { get; init; } = "";

        public string Secret { get; init; } = "";

        /// <summary>Where the platform sends the player back to, if it needs that.</summary>
        public string Address { get; init; } = "";
    }
}

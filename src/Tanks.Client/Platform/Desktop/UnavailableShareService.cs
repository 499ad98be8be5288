/*
 * Answers share and authorisation requests inside the call itself, by handing one shared failure
 * result to the matching callback.
 */
namespace Tanks.Client.Platform;

/// <summary>Answers every share and every authorisation with a failure.</summary>
internal sealed class UnavailableShareService : IShareService
{
    private static readonly ShareResult Failure = new(ShareState.Fail, new Dictionary<string, string>
    {
        [ShareResult.ErrorCode] = "-1",
        [ShareResult.ErrorMessage] = Unavailable.Text("Sharing"),
    });

    public Action<ShareResult>? Shared { get; set; }

    public Action<ShareResult>? Authorised { get; set; }

    public void Configure(ShareSettings settings) { }

    public bool IsAuthorised(SharePlatform platform) => false;

    /// <summary>
    /// The callback must be set before the request: with none set, the failure is dropped and not
    /// kept for later.
    /// </summary>
    public void Authorise(SharePlatform platform) => Authorised?.Invoke(Failure);

    public void ShowEditor(SharePlatform platform, string text, string imagePath) => Shared?.Invoke(Failure);
}

/*
 * Checks which pictures may be shared, how a share waits for permission, and how the picture is
 * stamped. Start prepares each test: it writes a picture, spies on the scripts and forgets the
 * phone's calls so far. Tests then call the plug-in and play the service's answers through the
 * phone's callbacks. The results are read from the phone's notes and from the script calls.
 */
namespace Tanks.Client.Tests.Platform;

public sealed class ShareTests
{
    private static readonly string[] Scripts = [ScriptCalls.AddPopupText, ScriptCalls.OpenWaiting, ScriptCalls.CloseShare];

    private readonly FakePhone _phone = new();

    private static ShareSdkPlugin Plugin => ShareSdkPlugin.Instance!;

    [Theory]
    [InlineData("missing")]
    [InlineData("../private")]
    public void Only_a_picture_of_the_share_folder_is_shared(string name)
    {
        using var client = Start(_phone.Options());
        // This file exists outside the share folder, so "../private" is refused for its place and
        // not for want of a file.
        File.WriteAllBytes(ResourcePath.sGetResourceCachePath() + "private.png", []);

        Plugin.ShareWeChat("Hello", name);
        Plugin.ShareSinaWeibo("Hello", name);

        // The first share answers with the popup alone; the second also ends the waiting screen,
        // hence three calls for two shares.
        Assert.Equal(["CS_AddPopupText 55042", "CS_AddPopupText 55042", "OpenWaiting false"], client.ScriptCallsMade());
        Assert.Empty(_phone.Take());
    }

    [Fact]
    public void A_share_waits_for_its_authorisation_and_a_cancelled_one_is_dropped()
    {
        using var client = Start(_phone.Options());

        Plugin.ShareTwitter("Dropped", "ShareTexture");
        _phone.Authorised!(Result(ShareState.Cancel));
        // Nothing waits any more after the cancel, so this success must not bring "Dropped" back;
        // the phone's notes show no share for Twitter.
        _phone.Authorised(Result(ShareState.Success));
        client.Lua("import 'ShareSdkPlugin' ShareSdkPlugin.Instance:ShareFacebook('Hello', 'ShareTexture')");
        _phone.Authorised(Result(ShareState.Success));
        _phone.Shared!(Result(ShareState.Success));

        Assert.Equal(["authorise(Twitter)", "authorise(Facebook)", "share(Facebook|Hello|ShareTexture.png)"], _phone.Take());
        Assert.Equal(
            ["OpenWaiting false", "CS_AddPopupText 55045", "OpenWaiting false", "CloseShare", "CS_AddPopupText 55041"],
            client.ScriptCallsMade());
    }

    [Fact]
    public void Without_a_share_service_every_share_fails()
    {
        // These options name no phone, so there is no service to ask, and the two platforms report
        // it with different texts.
        using var client = Start(new ClientOptions());

        Plugin.ShareWeChat("Hello", "ShareTexture");
        Plugin.ShareTwitter("Hello", "ShareTexture");

        Assert.Equal(
            ["CS_AddPopupText 55042", "OpenWaiting false", "CS_AddPopupText 55044", "OpenWaiting false"], client.ScriptCallsMade());
    }

    /// <summary>
    /// The written picture is 300 pixels on each side, so the stamp ends at 300 - 50 = 250. A stamp
    /// of 100 begins at 250 - 100 = 150; one of 400 would begin at -150 and is cut off at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 150)]
    [InlineData(400, 0)]
    public void The_stamp_lies_50_pixels_from_the_top_right_and_is_clipped(int side, int firstCovered)
    {
        using var client = Start(new ClientOptions());
        var stamp = new Texture(side, side);
        stamp.Pixels.Fill(Pixel.From(Color.White));

        SharePicture.Write(new Texture(64, 36), stamp);

        var stamped = Texture.FromPng(File.ReadAllBytes(SharePicture.Find("ewShareTexture")!));
        // Walks the diagonal from the bottom left to the top right; the white stamp is bright
        // there and the empty picture isn't, which checks both directions at once.
        var covered = Enumerable.Range(0, 300).Where(i => stamped.GetPixel(i, i).R > 0.5f);
        Assert.Equal(Enumerable.Range(firstCovered, 250 - firstCovered), covered);
    }

    private static ShareResult Result(ShareState state) => new(state, new Dictionary<string, string>());

    /// <summary>
    /// The picture makes "ShareTexture" a name that can be found, and the spies need a running
    /// client. Taking the calls last leaves the phone's list empty for the test.
    /// </summary>
    private TestClient Start(ClientOptions options)
    {
        var client = TestClient.Start(options);
        SharePicture.Write(new Texture(64, 36), stamp: null);
        client.SpyOnScripts(Scripts);
        _phone.Take();
        return client;
    }
}

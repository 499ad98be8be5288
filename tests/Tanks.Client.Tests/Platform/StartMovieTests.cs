/*
 * Checks what happens between the program's start and the game: the logo movie, a notice and the
 * trailer, and the ways this can be cut short. Each test has its own engine and game root;
 * StartWithMovies puts fake players into the start scene's template and then activates it. The
 * fakes change nothing but their state, so the test ends a movie by calling Ended and moves time
 * with Run or Step. The game root stays inactive until the sequence is over.
 */
namespace Tanks.Client.Tests.Platform;

public sealed class StartMovieTests : IDisposable
{
    /// <summary>
    /// Long enough for the notice to pass, while half of it still falls within the notice; the test
    /// of failed movies depends on both.
    /// </summary>
    private const float NoticeSeconds = 2.2f;

    /// <summary>
    /// Field initialisers run from top to bottom, and the engine has to exist before the game is
    /// booted on it, so these two lines must keep their order.
    /// </summary>
    private readonly HeadlessEngine _engine = new(builtInFolder: ShippedContent.Build.BuiltInFolder);
    private readonly CGameRoot _root = GameClient.Boot(new ClientOptions { ResourceUrl = ShippedContent.ResourceUrl });
    private readonly FakeMovie _logo = new(), _trailer = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_logo_the_notice_and_the_trailer_come_before_the_game_and_the_trailer_can_be_skipped()
    {
        var movies = StartWithMovies(VideoState.Ready);
        _engine.Run(NoticeSeconds);
        Assert.Equal(VideoState.Playing, _logo.State);
        // The picture is 20 units high and widened to 16:9, which makes about 35.556.
        Assert.Equal(20f * 16 / 9, _logo.Node.LocalScale.X, precision: 3);

        // The fake doesn't end by itself. This call stands for the movie's end, after which the
        // notice has to pass before the trailer plays.
        _logo.Ended!();
        _engine.Run(NoticeSeconds);
        Assert.Equal(VideoState.Playing, _trailer.State);
        Assert.False(_root.Node.Active || movies.mSkipBtn.Node.Active);

        // Skipping takes two clicks: the first shows the skip button, the second stops the trailer
        // and lets the game start.
        movies.mClickToSkip.onClick!(movies.mClickToSkip.Node);
        Assert.True(movies.mSkipBtn.Node.Active);
        movies.mSkipBtn.onClick!(movies.mSkipBtn.Node);
        _engine.Step();
        Assert.Equal(VideoState.Stopped, _trailer.State);
        Assert.IsType<SDKAndroidPlugin>(SDKManager.Instance.GetCurUseSDK());
    }

    /// <summary>
    /// In the first row the movies are on but can't play; in the second they could play but the
    /// setting turns them off. Both have to end the same way.
    /// </summary>
    [Theory]
    [InlineData("1", VideoState.Failed)]
    [InlineData("FALSE", VideoState.Ready)]
    public void Movies_that_fail_or_are_switched_off_leave_only_the_notice(string setting, VideoState state)
    {
        Preferences.SetString(SaveDataSystem.cSettingStartMovie, setting);
        StartWithMovies(state);

        _engine.Run(NoticeSeconds / 2);
        Assert.False(_root.Node.Active);
        _engine.Run(NoticeSeconds / 2);
        Assert.True(_root.Node.Active);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void Closing_the_window_during_the_notice_ends_cleanly()
    {
        StartWithMovies(VideoState.Failed);
        _engine.Step();

        // The notice is still waiting at this point, one step after the start, so stopping has to
        // end a sequence in mid-course.
        EngineLoop.Stop();

        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void A_splash_movie_that_cannot_play_still_leads_to_the_game_once()
    {
        var splash = new SceneObject("_SplashMovieRoot").Add<PlaySplashMovie>();
        _engine.Step(3);

        Assert.Same(splash, PlaySplashMovie.Instance);
        Assert.False(splash.mIsPlayingOver);
        // This error shows that the step to the game's scene was taken, and its single occurrence
        // that it was taken once. The scene is in no package here, so the splash stays as it is.
        Assert.Single(_engine.Errors, error => error.Contains("Game: no open package holds this scene"));
    }

    private StartMovieCtrl StartWithMovies(VideoState state)
    {
        var movies = BuiltInAssets.Load<Template>(StartScene.StartMoviePath)!
            .Instantiate(UiRoot.Current!.Node).Get<StartMovieCtrl>()!;
        (movies.mGameRoot, movies.mMainCamera) = (_root, Scenes.Find(StartScene.MainCameraName)!.Get<Camera>()!);
        movies.mLogoMovie = new SceneObject("Logo", movies.Node).Add(_logo);
        movies.mTrailerMovie = new SceneObject("Trailer", movies.Node).Add(_trailer);
        _logo.State = _trailer.State = state;
        // Activation starts the sequence, so the root, the camera and both fakes have to be in
        // place before it.
        movies.Node.Active = true;
        return movies;
    }

    private sealed class FakeMovie : VideoPlayer
    {
        /// <summary>
        /// A failed movie stays failed when it is played, which is how the sequence learns that it
        /// can't be shown.
        /// </summary>
        public override void Play() => State = State == VideoState.Failed ? State : VideoState.Playing;

        public override void Pause() => State = VideoState.Paused;

        public override void Resize() { }
    }
}

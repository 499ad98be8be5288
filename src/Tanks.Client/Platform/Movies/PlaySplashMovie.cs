namespace Tanks.Client.Platform;

/// <summary>The simpler start: one full-screen movie, and then the scene "Game", even if the movie could not be played.</summary>
public sealed class PlaySplashMovie : Component
{
    private const string ObjectName = "_SplashMovieRoot";
    private const string MovieName = "StartMovie.mp3";
    private const string GameSceneName = "Game";

    /// <summary>Null when the scene has no such object.</summary>
    public static PlaySplashMovie? Instance => Scenes.Find(ObjectName)?.Get<PlaySplashMovie>();

    /// <summary>False once the platform has reported that it could not play the movie.</summary>
    public bool mIsPlayingOver { get; private set; } = true;

    public void ReleaseMovieTex() => Node.DestroyNow();

    protected override void Awake() => Node.KeepAcrossScenes = true;

    protected override void Start() => mIsPlayingOver = PlatformServices.Current.PlayFullScreenMovie(MovieName);

    protected override void Update()
    {
        Enabled = false;
        Scenes.LoadAsync(GameSceneName);
    }
}

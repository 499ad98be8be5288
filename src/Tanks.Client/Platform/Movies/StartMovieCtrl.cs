/*
 * Runs the opening as a chain of stages that call one another. Awake holds back the game root and,
 * when there is no logo movie, begins the health notice at once. Otherwise Update polls the logo
 * until it is ready, and its end or failure leads to the notice. The notice's Finished callback
 * shows the trailer, or goes straight on if there is none. A null movie field means that the stage
 * is skipped or over. Each route ends in PlayEndFunc, which removes this node and wakes the game.
 */
namespace Tanks.Client.Platform;

/// <summary>
/// Runs the logo movie, the health notice and the trailer while the game's root is held inactive, and then starts the game. A
/// movie that is missing or fails to play is passed over.
/// </summary>
public sealed class StartMovieCtrl : Component
{
    /// <summary>The scale of a movie's node on a square screen.</summary>
    private const float MovieScale = 20;

    public VideoPlayer? mLogoMovie;
    public VideoPlayer? mTrailerMovie;
    public Camera mMovieCamera = null!;
    public Camera mMainCamera = null!;
    public AlphaTween mHealthGame = null!;
    public PointerListener mClickToSkip = null!;
    public PointerListener mSkipBtn = null!;
    public SceneObject mMask = null!;
    public CGameRoot mGameRoot = null!;

    private int m_iOrgWidth;
    private int m_iOrgHeight;

    protected override void Awake()
    {
        bool playsMovies = SaveDataSystem.Instance.IsAlwaysStartMovie();
        mGameRoot.Node.Active = false;
        mMovieCamera.Node.Active = true;
        if (playsMovies)
        {
            mMainCamera.Node.Active = false;
        }
        else
        {
            mLogoMovie?.Node.Destroy();
            mTrailerMovie?.Node.Destroy();
            (mLogoMovie, mTrailerMovie) = (null, null);
        }

        // Covers both a scene without a logo and the branch above, which has just cleared the
        // field.
        if (mLogoMovie is null) PlayHealthGame();
    }

    protected override void Start()
    {
        Resize();
        mTrailerMovie?.Node.Active = false;
        mTrailerMovie?.AutoPlay = true;
        mSkipBtn.onClick = SkipEvent;
        mClickToSkip.onClick = ClickToSkip;
        mSkipBtn.Node.Active = mClickToSkip.Node.Active = false;
        mMask.Active = true;
    }

    protected override void Update()
    {
        if ((Screen.Width, Screen.Height) != (m_iOrgWidth, m_iOrgHeight)) Resize();

        // The callback is set before Play, so that the end of even a very short movie is noticed.
        if (mLogoMovie is { State: VideoState.Ready } logo)
        {
            logo.Ended = OnLogoMovieEnd;
            logo.Play();
        }
        if (mLogoMovie is { State: VideoState.Failed }) OnLogoMovieEnd();
        // A trailer that fails while still hidden has to wait here until the notice is over and
        // its node is active.
        if (mTrailerMovie is { Node.Active: true, State: VideoState.Ended or VideoState.Failed }) EndTrailer();
    }

    private void OnLogoMovieEnd()
    {
        mLogoMovie?.Node.Destroy();
        // Clearing the field stops Update from seeing the failed state again and restarting the
        // notice each frame.
        mLogoMovie = null;
        PlayHealthGame();
    }

    private void PlayHealthGame()
    {
        mHealthGame.Finished = HealthGameOver;
        mHealthGame.ResetToBeginning();
        mHealthGame.PlayForward();
    }

    private void HealthGameOver()
    {
        if (mTrailerMovie is null)
        {
            PlayEndFunc();
            return;
        }

        mTrailerMovie.Node.Active = true;
        mTrailerMovie.Play();
        mClickToSkip.Node.Active = true;
    }

    /// <summary>
    /// Skipping takes two clicks: the first, anywhere on the area, only reveals the button that
    /// skips.
    /// </summary>
    private void ClickToSkip(SceneObject area) => mSkipBtn.Node.Active = true;

    private void SkipEvent(SceneObject button)
    {
        if (mTrailerMovie is { State: VideoState.Playing }) mTrailerMovie.Pause();
        EndTrailer();
    }

    private void EndTrailer()
    {
        if (mTrailerMovie is { } trailer)
            (trailer.IsStopped, trailer.State, trailer.SeekPosition) = (true, VideoState.Stopped, 0);
        PlayEndFunc();
    }

    private void Resize()
    {
        (m_iOrgWidth, m_iOrgHeight) = (Screen.Width, Screen.Height);
        // The float comes first, so no integer division cuts the ratio: 1920 by 1080 gives 20 *
        // 1920 / 1080, about 35.6.
        float scale = MovieScale * m_iOrgWidth / m_iOrgHeight;
        foreach (var movie in (ReadOnlySpan<VideoPlayer?>)[mLogoMovie, mTrailerMovie])
        {
            movie?.Node.LocalScale = new Vector3(scale, scale, 1);
            movie?.Resize();
        }
    }

    private void PlayEndFunc()
    {
        Node.DestroyNow();
        mMainCamera.Node.Active = true;
        mGameRoot.Node.Active = true;
    }
}

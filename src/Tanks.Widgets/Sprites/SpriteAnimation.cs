namespace Tanks.Widgets;

/// <summary>Shows the sprites whose names start with a prefix one after another, with a pause between the loops.</summary>
public class SpriteAnimation : Component
{
    public string Prefix = "";
    public int FramesPerSecond = 60;
    public bool Loop = true;

    /// <summary>Whether each frame takes its sprite's own size.</summary>
    public bool Snap = true;

    /// <summary>Seconds between two loops, before the random part; 0 or less for no pause.</summary>
    public float IntervalTime = 2;

    /// <summary>The whole seconds added to a pause are at least this...</summary>
    public int MinRonmIntervalSeed = 2;

    /// <summary>...and less than this.</summary>
    public int MaxRonmIntervalSeed = 4;

    /// <summary>Whether the frames follow game time instead of real time.</summary>
    public bool UseTimeUpdate;

    public bool mNeedFirstInterval = true;

    /// <summary>The length of the present pause.</summary>
    protected float FinalIntervalTime;

    /// <summary>The time spent in the present pause; 0 while playing.</summary>
    protected float IntervalTimeNow;

    /// <summary>The pause before the first play is over.</summary>
    protected bool FistPlayInterval;

    protected Random IntervalRandom = null!;

    private List<string> _names = [];
    private float _sinceLastFrame;

    /// <summary>Whether there is a pause before the first play.</summary>
    public bool NeedFirstInterval { get => mNeedFirstInterval; set => mNeedFirstInterval = value; }

    public bool IsPlaying { get; set; } = true;

    public int FrameCount => _names.Count;

    protected int FrameIndex { get; private set; }

    public void ResetToBeginning()
    {
        (IsPlaying, FrameIndex, IntervalTimeNow) = (true, 0, 0);
        if (FrameCount > 0) ShowFrame();
    }

    protected override void Start()
    {
        _names = Node.Get<Sprite>()?.NamesStartingWith(Prefix) ?? [];
        IntervalRandom = Rng.Source;
        FinalIntervalTime = IntervalTime;
        if (MinRonmIntervalSeed > MaxRonmIntervalSeed) EngineLog.Error($"{Node.Path}: the range of the pause is inverted.");
    }

    protected override void Update()
    {
        if (PlayInterValHandler() || !IsPlaying || FrameCount < 2 || FramesPerSecond < 1) return;
        UpdateDeltaHandler();
        float frameTime = 1f / FramesPerSecond;
        if (_sinceLastFrame <= frameTime) return;

        _sinceLastFrame -= frameTime;
        if (++FrameIndex >= FrameCount)
        {
            (FrameIndex, IsPlaying) = (0, Loop);
            CheckPlayInterValHandler();
        }
        if (IsPlaying && IntervalTimeNow == 0) ShowFrame();
        OnStepped();
    }

    protected virtual void OnStepped() { }

    /// <summary>Whether this frame is spent pausing.</summary>
    private bool PlayInterValHandler()
    {
        if ((FistPlayInterval || !mNeedFirstInterval) && IntervalTimeNow <= 0) return false;
        IntervalTimeNow += Time.Delta;
        if (IntervalTimeNow <= FinalIntervalTime) return true;
        (IntervalTimeNow, FistPlayInterval) = (0, true);
        return false;
    }

    private void UpdateDeltaHandler() => _sinceLastFrame += UseTimeUpdate ? Time.Delta : Time.UnscaledDelta;

    private void CheckPlayInterValHandler()
    {
        if (IntervalTime <= 0) return;
        IntervalTimeNow = Time.Delta;
        int extra = IntervalRandom.Next(MinRonmIntervalSeed, Math.Max(MinRonmIntervalSeed, MaxRonmIntervalSeed));
        FinalIntervalTime = IntervalTime + extra;
    }

    private void ShowFrame()
    {
        if (Node.Get<Sprite>() is not { } sprite) return;
        sprite.SpriteName = _names[FrameIndex];
        if (Snap) sprite.MakePixelPerfect();
    }
}

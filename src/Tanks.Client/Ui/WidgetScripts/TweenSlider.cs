namespace Tanks.Client.Ui;

/// <summary>Fills a slider smoothly, through a full turn for every level that is gained on the way.</summary>
public sealed class TweenSlider : Tween
{
    private const float DefaultSeconds = 0.5f;

    // The whole part counts the full turns.
    public float from;
    public float to;

    private Slider? mSlider;
    private float mCur;
    private float mMax;
    private object? mRecordVar;

    /// <summary>Where the last step was, full turns included.</summary>
    private float mVar;

    public float value
    {
        get => Bar?.Value ?? 0;
        set => Bar?.Value = value > 1 ? value % 1 : value;
    }

    private Slider? Bar => mSlider ??= Node.Get<Slider>();

    /// <summary>The slider's tween, which is added if need be and then waits for <see cref="SetData"/>.</summary>
    public static TweenSlider? GetTweenSlider(Slider? slider)
    {
        if (!slider.IsAlive()) return null;
        return slider.Node.Get<TweenSlider>() ?? slider.Node.Add(
            new TweenSlider { Duration = DefaultSeconds, Curve = CUIUtility.mScaleInCurve, mSlider = slider, Enabled = false });
    }

    /// <summary>Runs to a new fill, after the full turns that are still owed and <paramref name="up"/> more.</summary>
    public void SetData(float cur, float max, byte up)
    {
        if (cur == mCur && max == mMax && up == 0) return;
        (mCur, mMax) = (cur, max);
        from = value;
        to = (int)to + up - (int)mVar + MathF.Min(1, cur / MathF.Max(1, max));
        if (from != to) Restart();
    }

    public object? GetRecordVar() => mRecordVar;

    public void SetRecordVar(object? record) => mRecordVar = record;

    public void Reset() => (mVar, from, to, mRecordVar) = (0, 0, 0, null);

    protected override void Apply(float factor) => value = mVar = from * (1 - factor) + to * factor;
}

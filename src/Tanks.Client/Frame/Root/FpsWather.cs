/*
 * Counts frames against real time and publishes their average rate in a static once
 * mUpdateInterval has passed.
 */
namespace Tanks.Client.Frame;

/// <summary>Measures the frame rate, for display.</summary>
public sealed class FpsWather : Component
{
    public float mUpdateInterval = 1;

    private float mLastInterval;
    private int mFrames;

    public static float sFPSValue { get; private set; }

    protected override void Start() => mLastInterval = Time.Real;

    protected override void Update()
    {
        mFrames++;
        var elapsed = Time.Real - mLastInterval;
        if (elapsed < mUpdateInterval) return;
        // Divides by the time that really passed, not the interval: 30 frames over 1.2 give 25.
        sFPSValue = mFrames / elapsed;
        mFrames = 0;
        mLastInterval = Time.Real;
    }

    protected override void OnDestroy() => sFPSValue = 0;
}

namespace Tanks.Client.Combat;

/// <summary>On an effect: offers its shakes to the camera, each after its delay, every time the effect is shown.</summary>
public sealed class CameraShakeMgr : Component
{
    public List<CameraShakeData> mAllShakeData = [];

    private int mCurUseIdx;
    private float mCurTime;

    /// <summary>The effect is looked at outside the game, where nothing drives the camera.</summary>
    private static bool IsPreview => !CameraSys.Instance.IsHasCameraSys();

    protected override void Start()
    {
        mAllShakeData.Sort(SortShakeData);
        if (IsPreview) CameraSys.Instance.SetShakeCamera(Camera.Main);
    }

    protected override void OnEnable()
    {
        (mCurUseIdx, mCurTime) = (0, 0);
        foreach (var shake in mAllShakeData) shake.ResetShakeData();
    }

    protected override void Update()
    {
        UpdateCameShakeEditor();
        if (mCurUseIdx >= mAllShakeData.Count) return;

        mCurTime += Time.Delta;
        if (mAllShakeData[mCurUseIdx].mDelayTime <= mCurTime)
            CameraSys.Instance.SetCameraShakeData(mAllShakeData[mCurUseIdx++], Node.Position);
    }

    private static int SortShakeData(CameraShakeData a, CameraShakeData b) => a.mDelayTime.CompareTo(b.mDelayTime);

    private static void UpdateCameShakeEditor()
    {
        if (IsPreview) CameraSys.Instance.UpdateCameraShake();
    }
}

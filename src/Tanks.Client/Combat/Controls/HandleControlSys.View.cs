namespace Tanks.Client.Combat;

// Turning the view with the pad, and the tutorial's limits on that.
public sealed partial class HandleControlSys
{
    // "Up" is the camera rising behind the tank, which looks down.
    private const float cMaxCamRotUpParam = 30;
    private const float cMaxCamRotDownParam = 30;
    private const float GuideCamRotUp = 12;
    private const float GuideCamRotDown = 5;

    private const float GuideTurnTolerance = 0.00001f;
    private const float DeathLookMinDrag = 0.1f;
    private const float DeathLookMaxPitchStep = 10;

    private float mCurUseCamRotUpLimit = 30;
    private float mCurUseCamRotDownLimit = 15;
    private bool mIsGuideCanMove;

    // The yaw that the tutorial still wants turned, negative to the left. Null for no limit; a used-up limit stays at 0.
    private float? mGuideLeftRotLimit;
    private float? mGuideRightRotLimit;

    /// <summary>As much of a change of pitch as keeps the camera within its limits.</summary>
    public float CalMaxCamUpDownValue(float deltaValue)
    {
        var (roomUp, roomDown) = _CalCameraMaxRotLimit();
        return Maths.Clamp(deltaValue, -roomDown, roomUp);
    }

    public void SetGuideTouchCanMove(bool isOk) => mIsGuideCanMove = isOk;

    /// <summary>Lets the view turn to the left only, and by no more than this.</summary>
    public void SetGuideJustLeftRotValue(float rotValue) => (mGuideLeftRotLimit, mIsGuideCanMove) = (-rotValue, true);

    /// <summary>Lets the view turn to the right only, and by no more than this.</summary>
    public void SetGuideJustRightRotValue(float rotValue) => (mGuideRightRotLimit, mIsGuideCanMove) = (rotValue, true);

    public void ResetGuideRotLimit() => (mGuideLeftRotLimit, mGuideRightRotLimit, mIsGuideCanMove) = (null, null, false);

    private (float Up, float Down) _CalCameraMaxRotLimit()
    {
        float pitch = Signed(CameraSys.Instance.GetCurCamVertRotValue());
        return (mCurUseCamRotUpLimit - pitch, mCurUseCamRotDownLimit + pitch);
    }

    /// <summary>The pad forgets its finger and will never see it lift; auto-aim must not go on waiting for that.</summary>
    private void EndDrag()
    {
        PropFightTouchPadMono?.ResetTouchPad();
        PropFightTouchPadMono?.PropStartRecord = false;
        CameraSys.Instance.PropSelfControlling = false;
    }

    private void _UpdateTouchPadMove()
    {
        if (PropFightTouchPadMono is not { } pad) return;
        CameraSys.Instance.PropSelfControlling = pad.PropStartRecord;
        if (!pad.PropStartRecord) return;

        var turn = pad.GetRealMovRot();
        CameraSys.Instance.ChangeFightCameraRot_X(turn.X);
        Pitch(turn.Y);
    }

    private void _UpdateTouchPadMove_Guide()
    {
        if (PropFightTouchPadMono is not { PropStartRecord: true } pad) return;
        UIUserGuideSystem.Instance.OnTouchPad_Move();

        var turn = pad.GetRealMovRot();
        if (mIsGuideCanMove)
        {
            if (mGuideLeftRotLimit is not null) TurnWithin(ref mGuideLeftRotLimit, MathF.Min(turn.X, 0));
            else if (mGuideRightRotLimit is not null) TurnWithin(ref mGuideRightRotLimit, MathF.Max(turn.X, 0));
            else CameraSys.Instance.ChangeFightCameraRot_X(turn.X);
        }
        Pitch(turn.Y);
    }

    private void TurnWithin(ref float? limit, float yaw)
    {
        float left = limit.GetValueOrDefault();
        if (yaw == 0 || MathF.Abs(left) <= GuideTurnTolerance) return;

        if (MathF.Abs(left) <= MathF.Abs(yaw)) yaw = left;
        CameraSys.Instance.ChangeFightCameraRot_X(yaw);
        limit = left -= yaw;
        if (MathF.Abs(left) > GuideTurnTolerance) return;

        // In this order, because the guide's next step may allow turning again.
        mIsGuideCanMove = false;
        UIUserGuideSystem.Instance.OnCondition_JustAngle();
    }

    private void Pitch(float dragUp)
    {
        if (dragUp != 0) CameraSys.Instance.ChangeFightCameraRot_Y(CalMaxCamUpDownValue(-dragUp));
    }

    private void _UpdateDieLook()
    {
        if (PropFightTouchPadMono is not { } pad) return;

        var (camera, drag) = (CameraSys.Instance, pad.GetDeltaMove());
        if (MathF.Abs(drag.X) > DeathLookMinDrag) camera.ChangeFightCameraRot_X(pad.GetRealMovRot().X);
        if (MathF.Abs(drag.Y) > DeathLookMinDrag)
            camera.ChangeFightCameraRot_Y(Maths.Clamp(-drag.Y, -DeathLookMaxPitchStep, DeathLookMaxPitchStep));
    }
}

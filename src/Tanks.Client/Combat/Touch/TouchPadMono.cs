namespace Tanks.Client.Combat;

/// <summary>
/// The area that is dragged to turn the view. A drag is fine at first and turns faster the farther it goes the same way; turning
/// back starts from the fine end again. Its owner steps it once a frame.
/// </summary>
public sealed class TouchPadMono : Component
{
    private const float PitchShare = 0.5f;
    private const float SmallestDrag = 0.1f;

    /// <summary>The width of the response curve in units of the interface; larger is flatter.</summary>
    public float FangChengCanShu1 = 365;

    /// <summary>The drag at which the curve is steepest.</summary>
    public float FangChengCanShu2 = 365;

    /// <summary>The curve's scale, in degrees.</summary>
    public float FangChengCanShu3 = 400;

    private readonly TouchData mTouchData = new();
    private float mPixelAdjust = 1;
    private Vector2 mTouchStartPosition;
    private Vector2 mDeltaMove;
    private Vector2 mRealMoveDis;

    // For each axis, the drag since it last changed direction and the angle given out for it.
    private Vector2 mAllDeltaMove;
    private Vector2 mHasRotValue;

    /// <summary>Called with every turn other than zero.</summary>
    public Action<Vector2>? mTouchValueChanged { get; set; }

    /// <summary>A press has begun and its finger is being followed.</summary>
    public bool PropStartRecord { get; set; }

    /// <summary>The last step's drag, in units of the interface.</summary>
    public Vector2 GetDeltaMove() => mDeltaMove;

    /// <summary>The last step's turn in degrees: x is yaw and y is pitch.</summary>
    public Vector2 GetRealMovRot() => mRealMoveDis;

    public bool IsPress() => mTouchData.PropUsing;

    public bool IsDraggingMove() =>
        IsPress() && (MathF.Abs(mDeltaMove.X) > SmallestDrag || MathF.Abs(mDeltaMove.Y) > SmallestDrag);

    /// <param name="pixelAdjust">Units of the interface per pixel.</param>
    public void InitTouchPad(float pixelAdjust)
    {
        InitTouchPadByUI(pixelAdjust);
        mTouchData.ResetData();
    }

    /// <summary>Like <see cref="InitTouchPad"/>, but keeps the finger.</summary>
    public void InitTouchPadByUI(float pixelAdjust)
    {
        (mPixelAdjust, PropStartRecord) = (pixelAdjust, false);
        mTouchStartPosition = mDeltaMove = Vector2.Zero;
        PointerListener.Of(Node).onPress = _OnPressStart;
    }

    public void ResetTouchPad()
    {
        mTouchData.ResetData();
        mTouchStartPosition = mDeltaMove = mRealMoveDis = mAllDeltaMove = mHasRotValue = Vector2.Zero;
    }

    /// <summary>The release is not taken from here, but from the touch's phase.</summary>
    public void _OnPressStart(SceneObject go, bool press)
    {
        if (press) (PropStartRecord, mTouchData.PropCurFingerID) = (true, UiCamera.CurrentTouchId);
    }

    /// <summary>Starts a drag with the finger that is pressing another control.</summary>
    public void PressOtherBtnNotify() => _OnPressStart(Node, true);

    public void UpdateTouchPadData()
    {
        if (PropStartRecord && mTouchData.Follow()) _UpdateTouchPadByIndexInMobile(mTouchData.PropTouch);
    }

    /// <param name="isMobile">The position is the followed finger's, which says itself whether it has moved.</param>
    public void UpdatePadPosData(Vector2 curPos, bool isMobile)
    {
        if (!IsPress())
        {
            ResetTouchPad();
            return;
        }
        if (mTouchData.PropPressTime == 0) _TouchBegin(curPos);

        if (isMobile && mTouchData.PropTouch.Delta == Vector2.Zero) mDeltaMove = Vector2.Zero;
        else (mDeltaMove, mTouchStartPosition) = ((curPos - mTouchStartPosition) * mPixelAdjust, curPos);
        _SetRealMoveAngle();
    }

    private void _UpdateTouchPadByIndexInMobile(Touch touch)
    {
        UpdatePadPosData(touch.Position, isMobile: true);
        if (!IsPress()) PropStartRecord = false;
    }

    private void _TouchBegin(Vector2 touchPosition) =>
        (mTouchStartPosition, mTouchData.PropPressTime) = (touchPosition, Time.Now);

    private void _SetRealMoveAngle()
    {
        mRealMoveDis = new Vector2(
            Turn(mDeltaMove.X, ref mAllDeltaMove.X, ref mHasRotValue.X),
            Turn(mDeltaMove.Y, ref mAllDeltaMove.Y, ref mHasRotValue.Y) * PitchShare);
        if (mRealMoveDis != Vector2.Zero) mTouchValueChanged?.Invoke(mRealMoveDis);
    }

    private float Turn(float drag, ref float total, ref float given)
    {
        if (drag == 0) return 0;
        if (total * drag < 0) total = given = 0;
        total += drag;

        float before = given;
        given = _CalRotAngle(total);
        return MathF.Sign(drag) * (given - before);
    }

    /// <summary>A logistic curve through the origin.</summary>
    private float _CalRotAngle(float curAllMove) => FangChengCanShu3 * (Logistic(MathF.Abs(curAllMove)) - Logistic(0));

    private float Logistic(float drag) => 1 / (1 + MathF.Pow(10, (FangChengCanShu2 - drag) / FangChengCanShu1));
}

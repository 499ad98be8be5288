namespace Tanks.Client.Combat;

/// <summary>
/// The on-screen stick. It gives a direction and a strength from how far the finger has moved since it went down, and also
/// answers to the keys W, A, S and D. Its owner steps it once a frame. Positions and radii are screen pixels.
/// </summary>
public sealed class ControlStickMono : Component
{
    private const float RadiusScale = 1.5f;
    private const float DefaultBackgroundSize = 256;
    private const float SmallestComponent = 0.001f;

    // The keys act as a finger that goes down at (KeyRest, KeyRest).
    private const float KeyRest = 100;
    private const float KeyLow = 10;
    private const float KeyHigh = 200;

    /// <summary>The outer radius, as a share of the background's size.</summary>
    public float paramMaxMoveRange = 0.16f;

    /// <summary>The inner radius, as a share of the background's size.</summary>
    public float paramMinMoveRange = 0.125f;

    /// <summary>A finger that has been far out no longer counts within this many inner radii of the start.</summary>
    public float paramMinFallValue = 0.4f;

    /// <summary>How many inner radii are far out.</summary>
    public float paramMaxFallValue = 1.6f;

    /// <summary>The dead zone of each component of the unit direction.</summary>
    public Vector2 paramDeadValue = new(0.2f, 0.1f);

    public SceneObject mDymanicControlBtn = null!;
    public SceneObject mDymanicControlBg = null!;

    /// <summary>Where the moving background rests.</summary>
    public SceneObject mOriginalPos = null!;

    public SceneObject mStaticControlBg = null!;

    /// <summary>The fixed knob, a child of its rest point.</summary>
    public SceneObject mStaticControlBtn = null!;

    public JoystickType mStickType;

    private readonly TouchData mTouchData = new();
    private float mPixelAdjust = 1;
    private bool mIsNeedKeyBoardInEditor = true;
    private bool keyCodeStart;
    private float m_moveMinRadius;
    private float m_moveMaxRadius;
    private float m_FallMin = 0.15f;
    private float m_FallMax = 0.8f;
    private Vector2 m_touchStartPosition;
    private Vector2 m_minTouchPos;
    private Vector2 m_maxTouchPos;
    private Vector2 mStickDirection;
    private float mStickStrength;
    private Vector3 mCtrlAndParentDir;
    private float mCtrlAndParentDis;

    public enum JoystickType
    {
        Dynamic, // the moving background jumps under the finger, and is hidden at rest
        Static,
    }

    /// <summary>Called with every direction other than zero.</summary>
    public Action<Vector2>? mStickValueChanged { get; set; }

    public Action? mStickStart { get; set; }

    public Action? mStickEnd { get; set; }

    /// <summary>A press has begun and its finger is being followed.</summary>
    public bool PropStartRecord { get; set; }

    /// <summary>The fixed knob stays where it is.</summary>
    public bool PropNotChangePos { get; set; }

    public bool PropIsInUsing => mTouchData.PropUsing;

    /// <summary>The mask of blocked directions. It is only kept: the output does not depend on it.</summary>
    public uint mCanNotCtrlDir { get; private set; }

    private float? BackgroundSize => mDymanicControlBg.Get<Sprite>() is { } sprite ? Math.Max(sprite.Width, sprite.Height) : null;

    public Vector2 GetStickDir() => mStickDirection;

    /// <summary>From 0 to 1.</summary>
    public float GetStickStrength() => mStickStrength;

    /// <summary>How far the fixed knob is from its rest, in the interface camera's world.</summary>
    public float GetCtrlAndParentDis() => mCtrlAndParentDis;

    public Vector3 GetCtrlAndParentDir() => mCtrlAndParentDir;

    /// <summary>How far the fixed knob is from its rest, in units of the interface.</summary>
    public float ControlBtnDistance() => mStaticControlBtn.LocalPosition.Length();

    public void SetNotCtrlStickDir(uint canNotCtrlDir) => mCanNotCtrlDir = canNotCtrlDir;

    /// <param name="pixelAdjust">Units of the interface per pixel.</param>
    public void InitStick(float pixelAdjust, bool isNeedKeyBoard)
    {
        (mPixelAdjust, mIsNeedKeyBoardInEditor, mCanNotCtrlDir) = (pixelAdjust, isNeedKeyBoard, 0);
        ClearPress();
        PointerListener.Of(Node).onPress = _PressStick;

        if (BackgroundSize is null) LoggerHelper.Warning("init stickMove, can't find bg, use default size.");
        SetRadii(BackgroundSize / mPixelAdjust * RadiusScale);
        (m_FallMin, m_FallMax) = (paramMinFallValue * m_moveMinRadius, paramMaxFallValue * m_moveMinRadius);
    }

    /// <summary>Takes the radii from the background's plain size.</summary>
    public void ApplyRange()
    {
        if (!mDymanicControlBg.IsAlive()) return;
        if (BackgroundSize is null) EngineLog.Warning("can't find bg, use default size.");
        SetRadii(BackgroundSize);
    }

    /// <summary>Starts the stick with the finger that is pressing another control.</summary>
    public void PressOtherBtnNotify() => _PressStick(Node, true);

    public void UpdateStickData()
    {
        if (mIsNeedKeyBoardInEditor) _UpdateStickByKeyBoardInEditor();
        if (PropStartRecord && mTouchData.Follow()) _UpdateStickByIndexInMobile(mTouchData.PropTouch);
    }

    public void UpdateStickPosData(Vector2 pos)
    {
        (mCtrlAndParentDir, mCtrlAndParentDis) = (Vector3.Zero, 0);
        if (!mTouchData.PropUsing)
        {
            ResetStick();
            return;
        }
        if (mTouchData.PropPressTime == 0) _TouchBegin(pos);

        var offset = _ChangeStickPositon(pos);
        mStickStrength = Maths.Clamp01(offset.Length() / m_moveMaxRadius);
        _RecordMinMax(offset);

        var direction = new Vector2(
            FilterFall(offset.X, m_minTouchPos.X, m_maxTouchPos.X),
            FilterFall(offset.Y, m_minTouchPos.Y, m_maxTouchPos.Y)).Normalized();
        mStickDirection = new Vector2(CutDeadZone(direction.X, paramDeadValue.X), CutDeadZone(direction.Y, paramDeadValue.Y));

        var knob = mStaticControlBtn.Position - mStaticControlBtn.Parent!.Position;
        (mCtrlAndParentDir, mCtrlAndParentDis) = (knob.Normalized(), knob.Length());
        if (mStickDirection != Vector2.Zero) mStickValueChanged?.Invoke(mStickDirection);
    }

    public void ResetStick()
    {
        ClearPress();
        mDymanicControlBg.Position = mOriginalPos.Position;
        mStaticControlBtn.LocalPosition = mDymanicControlBtn.LocalPosition = Vector3.Zero;
        mStickEnd?.Invoke();
    }

    private static Vector3 ToUiWorld(Vector2 screenPoint) =>
        UiCamera.Current!.Camera.ScreenToWorld(new Vector3(screenPoint, 0)) with { Z = 0 };

    private static float CutDeadZone(float value, float dead)
    {
        float size = MathF.Max(MathF.Abs(value), SmallestComponent);
        return MathF.Max(size - dead, 0) / (1 - dead) / size * value;
    }

    private float FilterFall(float value, float lowest, float highest) =>
        MathF.Abs(value) < m_FallMin && (value > 0 ? highest : -lowest) > m_FallMax ? 0 : value;

    private void SetRadii(float? backgroundSize)
    {
        float size = backgroundSize ?? DefaultBackgroundSize;
        (m_moveMinRadius, m_moveMaxRadius) = (size * paramMinMoveRange, size * paramMaxMoveRange);
    }

    private void ClearPress()
    {
        mTouchData.ResetData();
        m_touchStartPosition = m_minTouchPos = m_maxTouchPos = mStickDirection = Vector2.Zero;
        (mStickStrength, keyCodeStart) = (0, false);
        if (mStickType == JoystickType.Dynamic) mDymanicControlBg.Active = mDymanicControlBtn.Active = false;
    }

    // The release is not taken from here, but from the touch's phase.
    private void _PressStick(SceneObject go, bool press)
    {
        if (!press) return;
        (PropStartRecord, mTouchData.PropCurFingerID) = (true, UiCamera.CurrentTouchId);
        mStickStart?.Invoke();
    }

    private void _TouchBegin(Vector2 touchPosition)
    {
        (m_touchStartPosition, mTouchData.PropPressTime) = (touchPosition, Time.Now);
        if (mStickType != JoystickType.Dynamic) return;
        mDymanicControlBg.Position = ToUiWorld(touchPosition);
        mDymanicControlBg.Active = mDymanicControlBtn.Active = true;
    }

    /// <summary>Moves the knobs and returns the finger's offset, kept within the outer circle.</summary>
    private Vector2 _ChangeStickPositon(Vector2 touchPosition)
    {
        var offset = touchPosition - m_touchStartPosition;
        if (offset.Length() > m_moveMaxRadius) offset = offset.Normalized() * m_moveMaxRadius;

        var place = mDymanicControlBg.Position + ToUiWorld(m_touchStartPosition + offset) - ToUiWorld(m_touchStartPosition);
        mDymanicControlBtn.Position = place with { Z = mDymanicControlBtn.Position.Z };
        if (!PropNotChangePos) mStaticControlBtn.LocalPosition = mDymanicControlBtn.LocalPosition;
        return offset;
    }

    private void _RecordMinMax(Vector2 offset) =>
        (m_minTouchPos, m_maxTouchPos) = (Vector2.Min(m_minTouchPos, offset), Vector2.Max(m_maxTouchPos, offset));

    private void _UpdateStickByIndexInMobile(Touch touch)
    {
        UpdateStickPosData(touch.Position);
        if (!mTouchData.PropUsing) PropStartRecord = false;
    }

    // A key that is merely held starts the steering too, so that one held through the countdown drives off at the start.
    private void _UpdateStickByKeyBoardInEditor()
    {
        var rest = new Vector2(KeyRest);
        var position = new Vector2(
            Input.IsHeld(Key.D) ? KeyHigh : Input.IsHeld(Key.A) ? KeyLow : KeyRest,
            Input.IsHeld(Key.S) ? KeyLow : Input.IsHeld(Key.W) ? KeyHigh : KeyRest);

        if (!keyCodeStart)
        {
            if (position == rest) return;
            keyCodeStart = mTouchData.PropUsing = true;
            _TouchBegin(rest);
        }

        if (position == rest) mTouchData.ResetData();
        UpdateStickPosData(position);
    }
}

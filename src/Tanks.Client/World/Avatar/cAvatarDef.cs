namespace Tanks.Client.World;

/// <summary>
/// The component on the root of every tank template. The template names its nodes; <see cref="Init"/> adds what each tank
/// needs of its own. CheShen is the hull, PaoTai the turret, PaoGun the gun and LvDai the tracks.
/// </summary>
public sealed partial class cAvatarDef : Component
{
    /// <summary>Degrees, speeds and positions travel as hundredths.</summary>
    public static float C2SFloatTrans;
    public static float S2CFloatTrans;
    public static float C2SFloatSTrans;
    public static float S2CFloatSTrans;
    public static ushort InvalidMoveSpd;

    // The logic nodes follow the turret and gun without their animation; aiming, the camera and firing work from them.
    public SceneObject mLogicPaoTaTF = null!;
    public SceneObject mLogicUpDownTF = null!;
    public SceneObject mLogicFireTF = null!;
    public SceneObject mLogicCameraTF = null!;
    public SceneObject mLogicHeadHpTF = null!;
    public SceneObject mRealPaoTaiTF = null!;
    public SceneObject mRealFirePointTF = null!;
    public SceneObject mRealPaoGunTF = null!;

    // The tank's eye, and three points at which it can be seen.
    public SceneObject mLogicWatchTF = null!;
    public SceneObject mLogicBeWatch1TF = null!;
    public SceneObject mLogicBeWatch2TF = null!;
    public SceneObject mLogicBeWatch3TF = null!;

    public Renderer? mCheShenRender;
    public Renderer? mPaoTaiRender;
    public Renderer? mLvDaiRender;
    public Renderer? mShadowRender;
    public LvDaiRotateMono? mLvDaiRotMono;
    public WheelRotateMono? mWheelRotMono;
    public Animator? mCheShenAnimator;
    public Animator? mPaoTouAnimator;

    /// <summary>Every box of the template; their tags tell them apart.</summary>
    public List<BoxCollider> mTankCollider = [];

    private readonly List<Renderer> mModelRenderers = [];
    private gsCharacter? mOwnerCharacter;
    private SceneObject? mAutoAimTrans;
    private bool mRendererVisible = true;
    private bool mIsWreck;

    static cAvatarDef()
    {
        ResetWireFactors();
        EngineLoop.Stopped += ResetWireFactors;
    }

    public cAvatar? PropOwnerAvatar { get; private set; }

    /// <summary>A value in hundredths, truncated towards zero.</summary>
    public static int ToWire(float value) => (int)(value * C2SFloatTrans);

    public void Init(cAvatar owner)
    {
        PropOwnerAvatar = owner;
        mOwnerCharacter = owner.PropLogicObj as gsCharacter;
        _InitTankMat();
        _InitTankTrackEffect(owner.GetTrackWidth());
        _InitRidibody();
        _InitTankCollider();
        _CreateAutoAimObj();
    }

    /// <summary>Gives back what <see cref="Init"/> made outside the model. Safe on a model that was never initialised.</summary>
    public void ClearAvatarDef()
    {
        _DestoryMaterial();
        mLvDaiRotMono?.ClearLvDaiRotData();
        mTankPartCollider.Clear();
        PropOwnerAvatar = null;
        mOwnerCharacter = null;
        ClearTrackEffect();
    }

    public bool IsRendererVisible() => mRendererVisible;

    /// <summary>Shows or hides the tank. A hidden tank can be neither touched nor hit.</summary>
    public void ShowRenderer(bool show)
    {
        mRendererVisible = show;
        foreach (var renderer in mModelRenderers) renderer.Enabled = show;
        foreach (var mover in (ReadOnlySpan<Component?>)[mWheelRotMono, mLvDaiRotMono, mCheShenAnimator, mPaoTouAnimator])
            mover?.Enabled = show;

        mLeftTrail?.ShowRenderer(show);
        mRightTrail?.ShowRenderer(show);
        ShowWalkSfx(show);
        EnableTankCollide(show);
        RefreshHitBoxes();
    }

    public void SetAutoAimPos(Vector3 position) => mAutoAimTrans?.Position = position;

    public Vector3 GetAutoAimPos() => mAutoAimTrans?.Position ?? Vector3.Zero;

    /// <summary>A wreck wears the death look and one plain box in place of its armour.</summary>
    internal void SetWreck(bool isWreck)
    {
        mIsWreck = isWreck;
        RefreshHitBoxes();
        SetDeathMat(isWreck);
        PropRigBody?.Kinematic = isWreck;
    }

    // Effects are hung on the tank later, and show and hide themselves.
    protected override void Awake()
    {
        Node.GetAllInChildren(mModelRenderers, includeInactive: true);
        foreach (var part in mModelRenderers)
        {
            bool wearsHullPaint = part.Material == mCheShenRender?.Material && part != mLvDaiRender;
            if (wearsHullPaint || part == mPaoTaiRender) mBodyRenderers.Add(part);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (PropOwnerAvatar?.IsMainCharacter() == true)
            NetSys.Instance.SendCmd(new stSwitchBackgroundUserCmd { flag = (byte)(paused ? 1 : 0) });
    }

    // The scripts may write the factors.
    private static void ResetWireFactors()
    {
        C2SFloatTrans = 100;
        S2CFloatTrans = 0.01f;
        C2SFloatSTrans = 1_000_000;
        S2CFloatSTrans = 0.000001f;
        InvalidMoveSpd = ushort.MaxValue;
    }

    private void _CreateAutoAimObj()
    {
        mAutoAimTrans = new SceneObject("LogicAutoAim");
        mAutoAimTrans.SetParent(mLogicPaoTaTF, keepWorldPose: true);
    }
}

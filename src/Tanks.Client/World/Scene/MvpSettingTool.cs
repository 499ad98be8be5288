namespace Tanks.Client.World;

/// <summary>
/// The root of a map's MVP show set. A show tank drives from one marker to the other before the set's own camera.
/// </summary>
public sealed class MvpSettingTool : Component
{
    private const string ShowState = "MVP";

    public SceneObject StartPosObj = null!;
    public SceneObject TargetPosObj = null!;
    public Animator? MvpAnimator;

    /// <summary>The tank that the set's author tried it with.</summary>
    public uint TankID;

    /// <summary>World units a second.</summary>
    public float MoveSpeed = 1;

    private cAvatar? mCurAvatar;
    private bool mIsShowFinish;

    public void StartShowMVP(uint tankID)
    {
        CameraSys.Instance.SetMainCameraEnable(false);
        CreateMvpShowTank(tankID);
        MvpAnimator?.Play(ShowState);
    }

    public void CreateMvpShowTank(uint tankID)
    {
        mCurAvatar = new cAvatar();
        mCurAvatar.CreateAvatar(new CoreTankData(tankID));

        var start = StartPosObj.Position;
        var target = TargetPosObj.Position;
        float heading = MathF.Atan2(target.X - start.X, target.Z - start.Z) * Maths.Rad2Deg;
        mCurAvatar.SetPos(new Vector2(start.X, -start.Z));
        mCurAvatar.SetAvatarDirImm(cAvatarDef.ToWire(heading));
        mCurAvatar.MoveToDesByDesSpeed(
            new Vector2(target.X, -target.Z), ESpeedMode.eSpeedMode_CharForward, cAvatarDef.ToWire(MoveSpeed));
    }

    public void EndShowMVP()
    {
        mCurAvatar?.ReleaseAvatar();
        mCurAvatar = null;
        CameraSys.Instance.SetMainCameraEnable(true);
    }

    public bool IsMVPShowFinish() => mIsShowFinish;

    protected override void Update()
    {
        if (mCurAvatar == null) return;
        mCurAvatar.Run(0);
        mIsShowFinish |= mCurAvatar.IsReachDesAvatar();
    }
}

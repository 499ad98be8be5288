/*
 * Drives the wheels, the scrolling track, the dust and the ground marks of a tank.
 * _InitTankTrackEffect creates the dust group and one trail for each side, Run keeps them with the
 * tank, and UpdateWalkRotateRun starts, adjusts or stops the rolling by speed. ClearTrackEffect
 * removes the group and the trails, after which Run has nothing to do.
 */
namespace Tanks.Client.World;

// What moves with the tracks: wheels, track texture, dust and the marks on the ground.
public sealed partial class cAvatarDef
{
    public const float cLvDaiRotParam = 0.5f;

    private const float MinRollingSpeed = 0.000001f;

    private EffectGroup? mWalkSfxEffect;
    private TrackTrail? mLeftTrail;
    private TrackTrail? mRightTrail;
    private bool mIsWalkRotating;

    public void Run()
    {
        if (mLeftTrail?.IsRendererVisible() == true) mLeftTrail.Run();
        if (mRightTrail?.IsRendererVisible() == true) mRightTrail.Run();
        if (mWalkSfxEffect == null || PropOwnerAvatar == null) return;

        // The group hangs under a parent shared by the track effects, not under the tank, so its
        // pose has to be copied.
        mWalkSfxEffect.SetEffectGroupPos(PropOwnerAvatar.GetAvatarPos());
        mWalkSfxEffect.SetEffectGroupRotation(Node.Rotation);
    }

    public void UpdateWalkRotateRun(float speed)
    {
        // The sign is ignored here, so reversing at -2 rolls just as driving at 2 does.
        if (MathF.Abs(speed) < MinRollingSpeed)
        {
            if (mIsWalkRotating) StopWalkRotate();
        }
        else if (mIsWalkRotating)
        {
            // Already rolling: only the speed is passed on. The start calls are kept for the
            // change from standing to rolling.
            mWheelRotMono?.SetWheelRotateSpeed(speed);
            mLvDaiRotMono?.SetLvDaiRotSpeed(speed);
        }
        else
        {
            mIsWalkRotating = true;
            mWheelRotMono?.StartWheelRotate(speed);
            mLvDaiRotMono?.StartLvDaiRotate(speed);
        }
    }

    public void StopWalkRotate()
    {
        mWheelRotMono?.StopWheelRotate();
        mLvDaiRotMono?.StopLvDaiRotate();
        mIsWalkRotating = false;
    }

    public void ShowWalkSfx(bool show) => mWalkSfxEffect?.SetEffectGroupVisible(show);

    /// <summary>The track marks go on from where the tank now stands.</summary>
    public void SetLvDaiGenPos()
    {
        mLeftTrail?.SetLastGenPos();
        mRightTrail?.SetLastGenPos();
    }

    private void _InitTankTrackEffect(float trackWidth)
    {
        mWalkSfxEffect = EffectSystem.Instance.CreateNewEffect(EffectIds.Walk, Vector3.Zero, null);
        // After a failure here both trails stay null, which the other methods allow for.
        if (mWalkSfxEffect == null)
        {
            LoggerHelper.Debug("怎么创建角色了呢！");
            LoggerHelper.Error("加载Tank履带印特效失败了！！");
            return;
        }

        // For an actor A with ID 7 this is "_A_7", giving "WalkEffect_A_7" and "LvDai_A_7_左".
        string owner = mOwnerCharacter == null ? "" : $"_{mOwnerCharacter.GetName()}_{mOwnerCharacter.GetID()}";
        mWalkSfxEffect.SetEffectGroupName(mOwnerCharacter == null ? "TempWalk" : "WalkEffect" + owner);
        mWalkSfxEffect.SetEffectGroupParentDirect(LvDaiSfxGenerator.GetAllLvDaiParent());
        if (mWalkSfxEffect.GetEffectTrans() is { } effect)
        {
            // The width is each side's distance from the middle: 1.5 puts the sides at 1.5 and
            // -1.5, so 3 apart.
            mLeftTrail = InitTrackSide(effect, "lvdaiBFX (1)", "back_smoke (2)", trackWidth, $"LvDai{owner}_左");
            mRightTrail = InitTrackSide(effect, "lvdaiBFX (2)", "back_smoke (3)", -trackWidth, $"LvDai{owner}_右");
        }

        // Takes the plain and the outline track material, so _InitTankMat has to run earlier.
        mLvDaiRotMono?.InitTarMat(mOrgTankLvDaiMat, mTankLvDaiOutLineMat);
    }

    /// <summary>Moves one side's dust and smoke over its track, and starts that track's marks.</summary>
    private static TrackTrail? InitTrackSide(SceneObject effect, string dustName, string smokeName, float x, string trailName)
    {
        if (effect.Find(smokeName) is { } smoke) smoke.LocalPosition = smoke.LocalPosition with { X = x };
        // The marks are generated from the dust node, so without it this side has no trail, though
        // its smoke has been moved.
        if (effect.Find(dustName) is not { } dust) return null;

        dust.LocalPosition = dust.LocalPosition with { X = x };
        return LvDaiSfxGenerator.GenerateLvDai(dust, trailName);
    }

    private void ClearTrackEffect()
    {
        if (mWalkSfxEffect != null) EffectSystem.Instance.RemoveEffectGroup(mWalkSfxEffect);
        foreach (var trail in (ReadOnlySpan<TrackTrail?>)[mLeftTrail, mRightTrail])
        {
            trail?.Clear();
            // The trail's parent node is destroyed separately, after the trail itself is cleared.
            trail?.GetParent()?.Destroy();
        }

        mWalkSfxEffect = null;
        mLeftTrail = mRightTrail = null;
    }
}

namespace Tanks.Client.World;

// The show of a battle's best player, which the scripts start and end.
public sealed partial class MainSceneSys
{
    private MvpSettingTool? mMvpSetting;

    /// <summary>Hides every tank and has a copy of this character's drive through the map's show set.</summary>
    public void ShowMVPTank(uint characterID)
    {
        HideAllChar();
        if (FindCharacterByID(characterID) is not { } best) return;

        var avatar = best.GetInterface();
        avatar.InitAnimState(false);
        avatar.PlayeAnimation(EAnimState.EAS_Idle);
        avatar.SetSelfEffectVisible(false);
        if (best.PropTankData is not { } stats || GetClientMapData() is not { } map) return;
        if (CResourceSys.Instance.GetMiscRes($"MvpShow/MvpShow_{map.mResourceName}.prefab") is not Template template) return;

        EndMvpShow();
        var set = template.Instantiate();
        set.ResetLocalPose();
        mMvpSetting = set.Get<MvpSettingTool>();
        if (mMvpSetting == null) return;

        mMvpSetting.StartShowMVP(stats.PropID);
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_None);
    }

    public bool IsMvpShowEnd() => mMvpSetting?.IsMVPShowFinish() == true;

    public void EndMvpShow()
    {
        mMvpSetting?.EndShowMVP();
        ClearMvpShowObj();
    }

    public void ClearMvpShowObj()
    {
        mMvpSetting?.Node.Destroy();
        mMvpSetting = null;
    }
}

namespace Tanks.Client.Quest;

/// <summary>The player's tank in the tutorial. It is the local player's own actor, on the other side from the rest.</summary>
public sealed class NewGuideMainRoleTankData : NewGuideTankData
{
    private const byte PlayerCamp = 12;
    private const float ReloadSeconds = 1;

    public NewGuideMainRoleTankData() => mBulletCD = ReloadSeconds;

    public stMainUserMobileData? mMainCharData { get; private set; }

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public override void InitGuideTankData(
        uint tankID, string name, uint maxHp, uint attackValue, Vector2 initPos, Vector2 targetPos)
    {
        base.InitGuideTankData(tankID, name, maxHp, attackValue, initPos, targetPos);
        mMainCharData = new stMainUserMobileData { dwUserTempID = Player.GetID(), dwBodyID = (ushort)tankID };
    }

    /// <summary>The player keeps its own id, whichever is given.</summary>
    public override void CreateGuideTank(uint charID)
    {
        if (mUserData is null) return;
        mUserData.campID = PlayerCamp;
        Player.ForceUpdateGridPosition(StartCell(mUserData));
        base.CreateGuideTank(Player.GetID());
    }

    public void ResetPosAndDir()
    {
        if (mUserData is null) return;
        Player.ForceUpdateGridPosition(StartCell(mUserData));
        PutAtStart(Player, mUserData);
    }
}

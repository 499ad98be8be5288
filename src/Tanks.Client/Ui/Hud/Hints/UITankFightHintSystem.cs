/*
 * Opens the hint screen and runs its spotted warning and kill line. Opening fetches the player's
 * character, binds the chat buttons and hides what has nothing to show yet; from then on each
 * frame updates the warning and the buff seconds. Kill commands come in from outside and are
 * turned into one coloured line. Calls made while the screen is closed do nothing, and closing
 * empties the buff list and resets the timers.
 */
namespace Tanks.Client.Ui;

/// <summary>The small hints of a battle: the spotted warning, the kill line, the team's quick chat and the buff list.</summary>
public sealed partial class UITankFightHintSystem : ScreenSystem<UITankFightHintSystem, UITankFightHintCtrl>
{
    private const string cUIPerfabPath = "TankFight/UITankFight_Hint";
    private const string mEnemyNameColor = HudWidgets.EnemyColorTag;
    private const string mFriendNameColor = HudWidgets.FriendColorTag;

    /// <summary>Seconds between two looks at whether an enemy sees the player.</summary>
    private const float mBeFoundUpdateBlank = 0.3f;

    private gsMainCharacter mMainCharacter = null!; // set while the screen is open
    private float mLastUpdateFoundTime;

    protected override string TemplatePath => cUIPerfabPath;

    public override void SysUpdate()
    {
        if (!IsOpen) return;
        UpdateSpottedWarning(View);
        UpdateBuffs();
    }

    public void DealKillInfoCmd(stBattleUserKillCountClient cmd)
    {
        var scene = MainSceneSys.Instance;
        if (!IsOpen || scene.FindCharacterByID(cmd.attTempID) is not { } killer) return;
        // Both tanks must still be found: without either there is no kill line, and the respawn
        // panel is not told of the killer.
        if (scene.FindCharacterByID(cmd.defTempID) is not { } victim) return;

        bool isFirstBlood = ((KillSign)cmd.killSign).HasFlag(KillSign.eKillSign_First);
        string deed = CUtilityLogic.GetCommon(isFirstBlood ? TextIds.KillFeedFirstBlood : TextIds.KillFeedDestroyed);
        // The [-] ends the killer's colour, so the deed between the names has the label's own.
        View.LabelKillHit.Text = $"{ColoredName(killer)}[-] {deed} {ColoredName(victim)}";
        View.WidgetKillParent.Show();
        // A kill during the fade of the one before starts the fade afresh.
        View.TweenAlphaKillParent.Restart();

        if (victim.GetID() == mMainCharacter.GetID()) UITankFightResurgenceSystem.Instance.ShowKillMeInfo(killer);
    }

    protected override void OnOpened(UITankFightHintCtrl view)
    {
        mMainCharacter = MainSceneSys.Instance.GetMainCharacter();
        BindPhraseButtons(view);
        SetShortChatParentVisible(false);
        view.WidgetKillParent.Hide();
        SetSpriteByLanguage(view.SpriteBeFoundImg, "Beifaxian");
        foreach (var row in view.BuffCoolCtrl) row.Hide();
    }

    protected override void OnClosed()
    {
        (mLastUpdateFoundTime, mLastOpenChatSelectTimePos) = (0, null);
        mBuffList.Clear();
    }

    private void UpdateSpottedWarning(UITankFightHintCtrl view)
    {
        float now = CGameTime.GetCurRealTimePos();
        // Death is tested on each frame and hides the warning at once. The sight check waits its
        // turn: after one at 12.0 s the next comes at 12.3 s or later.
        if (mMainCharacter.IsDie())
        {
            view.WidgetBeFound.Hide();
        }
        else if (now - mLastUpdateFoundTime >= mBeFoundUpdateBlank)
        {
            mLastUpdateFoundTime = now;
            view.WidgetBeFound.Show(mMainCharacter.IsBeFound());
        }
    }

    private string ColoredName(gsCharacter character) =>
        (mMainCharacter.IsSelfEnemy(character) ? mEnemyNameColor : mFriendNameColor) + character.GetName();
}

/*
 * Walks one battle through its screens in a fixed order, from the wait before the start to the
 * result, and calls Inspect at each state. Some states come from the battle itself, by waiting for
 * the countdown, killing the player on the server or clicking buttons; others are forced by
 * handing made-up messages straight to the client's interface systems. Inspect lets the fades
 * pass, keeps a picture and fails on any flaw found in the screens. Each state builds on the one
 * before, so panels opened for one picture are closed before the next.
 */
using Tanks.Client.Combat;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Hud;

/// <summary>
/// Shows every state of the battle screens in the window, over a battle of the local server, and looks for missing art and
/// texts that do not fit. Set TANKS_PICTURES to a folder to keep a picture of each state.
/// </summary>
public sealed class HudTourTests : ServedWindowTest
{
    private static MainSceneSys World => MainSceneSys.Instance;

    private static gsMainCharacter Player => World.GetMainCharacter();

    private static UIHeadNoticeSystem TopBar => UIHeadNoticeSystem.Instance;

    private static UITankStateSystem OwnPanel => UITankStateSystem.Instance;

    private static UITankFightHintSystem Hints => UITankFightHintSystem.Instance;

    /// <summary>
    /// Single throws unless the server runs exactly one match, so this can be read only once the
    /// battle exists.
    /// </summary>
    private LocalServer.Match Match => Server.Host.Gate.Lobby.Matches.Single();

    [Theory]
    [InlineData(ELanguageType.Lan_Chinese)]
    [InlineData(ELanguageType.Lan_English)]
    public void Every_state_has_its_art_and_room_for_its_texts(ELanguageType language)
    {
        EnterBattle(language);
        Window.WaitUntil(() => TopBar.View?.WigetWaitOtherParent.IsVisible == true);
        Inspect("waiting");
        // The sprite's name tells how far the countdown is: CountDown1 is pictured as its start
        // and CountDown4 as the go sign.
        Window.WaitUntil(() => TopBar.View!.SpriteStartNum.SpriteName == "CountDown1");
        Inspect("count-down");
        Window.WaitUntil(() => TopBar.View!.SpriteStartNum.SpriteName == "CountDown4");
        Inspect("go");
        Window.WaitUntil(() => World.PropIsFightRealStart);
        Window.Step(30);
        Inspect("calm");

        ShowEverythingAtOnce();
        Inspect("busy");
        // The call toggles the phrase list, so the second call below closes it again before the
        // next picture.
        Hints.SwitchChatSelect();
        OwnPanel.DealHelpInfoCmd(new() { data = { lightCount = 99 } });
        Inspect("phrases");
        Hints.SwitchChatSelect();
        OwnPanel.DealNegativeFightCmd(new());
        Inspect("idle");
        // Hides the box that the idle message opened, so that it is not in the pictures that
        // follow.
        OwnPanel.View!.WigetNaveMsgBoxParent.Node.Active = false;

        var own = Match.Find(Player.GetID())!;
        var offer = UITankFightResurgenceSystem.Instance.View!;
        // The killer is taken from another camp. The first death brings up the free respawn
        // button, and the second, after the player is alive again, the paid one.
        Match.Lives.Kill(own, Match.Tanks.First(tank => tank.Camp != own.Camp));
        Window.WaitUntil(() => offer.EvtFreeConfimBtn.Node.ActiveInHierarchy);
        Inspect("free-respawn");
        Click(offer.EvtFreeConfimBtn);
        // The player must be alive on the client before the second kill, or the wait for the paid
        // offer would begin during the first death.
        Window.WaitUntil(() => !Player.IsDie());
        Match.Lives.Kill(own, Match.Tanks.First(tank => tank.Camp != own.Camp));
        Window.WaitUntil(() => offer.EvtConfimBtn.Node.ActiveInHierarchy);
        Inspect("paid-respawn");

        // The local server has neither VIPs nor groups.
        foreach (var (index, user) in TopBar.GetAllPlayerHeadData().Values.Select(player => player.mUserInfo).Index())
            (user.viplevel, user.mTeamID) = ((byte)(index * 4 % 16), (uint)(user.mCampID * (index % 2)));
        Click(UIControlMainSystem.Instance.View!.Evt_ReportMsg);
        // The board is ready for its picture once its enemy list holds five rows.
        Window.WaitUntil(() => UIReportMsgSystem.Instance.View?.GridEnemyInfo.Node.ChildCount == 5);
        Inspect("scoreboard");
        Click(UIReportMsgSystem.Instance.View!.EvtBackBtn);
        Window.WaitUntil(() => !UIReportMsgSystem.Instance.View!.Node.ActiveInHierarchy);

        World.OpenGMUI();
        Inspect("developer");
        Click(UIGMPanelSystem.Instance.View!.evtClose);
        Window.WaitUntil(() => !UIGMPanelSystem.Instance.IsVisible());
        Window.Step(15);

        Click(UIControlMainSystem.Instance.View!.Evt_Setting);
        Window.WaitUntil(() => Scenes.Find("UI_Options") is not null);
        Inspect("options");
        Click(Scenes.Find("UI_Options/Window/Close")!.Get<PointerListener>()!);

        // This chat line is what brings on the result screens. Their parts appear one after
        // another, and each is inspected as soon as its node is found.
        NetSys.Instance.SendCmd(new stChannelChatClientCmd { mStrChat = "//gv" });
        foreach (string part in (string[])["Verdict", "Show", "Scores"])
        {
            Window.WaitUntil(() => Scenes.Find("UI_Result/" + part) is not null);
            Inspect("result-" + part.ToLowerInvariant());
        }
        // Checked once at the end, so it covers errors from the whole tour.
        Assert.Empty(Window.Errors);
    }

    private static void ShowEverythingAtOnce()
    {
        // Groups all players but the own one by side: false holds friends and true holds enemies.
        // First below throws if either side is empty.
        var others = TopBar.GetAllPlayerHeadData().Values.Where(player => player.mCharID != Player.GetID()).ToLookup(
            player => player.mIsEnemy, player => World.FindCharacterByID(player.mCharID)!);
        var (friend, enemy) = (others[false].First(), others[true].First());

        TopBar.DealFlagPercentCmd(new() { camp_id = enemy.GetCampID(), hold_ratio = 64 });
        TopBar.DealSelfKillInfoCmd(new() { data = { mKillCount = 12, mAssistCount = 3, lightCount = 27, mDiecount = 10 } });
        // The time is absolute: twelve past the client's present timestamp, so the countdown is
        // still running when the picture is taken.
        TopBar.DealPlayerDieTime(new() { dwUserTempID = enemy.GetID(), reliveTime = CGameTime.Instance.GetTimestamp() + 12 });
        OwnPanel.DealKillInfoCmd(new() { killCOunt = 3 });
        OwnPanel.DealKillInfoCmd(new() { killSign = (uint)KillSign.eKillSign_Revenge });
        // Multiplying comes first because 2 / 5 alone is 0 in whole numbers; a maximum of 1000
        // gives 400.
        OwnPanel.UpdateHpState(Player.GetMaxHP() * 2 / 5, 0, Player.GetMaxHP());
        OwnPanel.ShowCDTip();
        OwnPanel.ShowMemberSkillTips(TankRecords.CommanderSkill);
        Hints.DealKillInfoCmd(new() { attTempID = friend.GetID(), defTempID = enemy.GetID(), killSign = 1 });
        Hints.ReceiveShortChat(new() { enumType = 4, tempId = friend.GetID() });
        Hints.ReceiveShortChat(new() { enumType = 8, tempId = Player.GetID() });
        foreach (uint buff in (uint[])[164, 178, 180, 181, 183]) Hints.AddBuff(CTableManagerSys.GetRecord<BuffBase>(buff)!);
        // Puts the player on the list of those the enemy has in sight, before that enemy is also
        // set as the attacker.
        enemy.ChangeSelfView(new() { mUserId = enemy.GetID(), mAllInSightList = [Player.GetID()] });
        UITankFightUnderAttackSystem.Instance.SetAttackInfo(enemy);
        // One loss and one gain, so that both signs of the floating number are shown.
        UITankFightUnderAttackSystem.Instance.DealMainCharFloatHp(-250);
        UITankFightUnderAttackSystem.Instance.DealMainCharFloatHp(400);
    }

    private void EnterBattle(ELanguageType language)
    {
        LogIntoGarage(language);
        NetSys.Instance.SendCmd(
            new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)SceneMode.eSceneMode_Bloddy });
    }

    private void Click(PointerListener button) => Window.ClickWidget(button.Node);

    private void Inspect(string state)
    {
        Window.Step(15); // past the fades
        // The language is part of the name, so the two runs of the theory do not overwrite each
        // other's pictures.
        Window.KeepPicture($"hud-{AllCommonData.CurLanguage}-{state}");

        // A view may still be null when its screen has not been opened, so the entries are
        // nullable and passed on as they are.
        Component?[] screens =
        [
            TopBar.View, OwnPanel.View, Hints.View, UITankFightUnderAttackSystem.Instance.View,
            UITankFightResurgenceSystem.Instance.View, UIReportMsgSystem.Instance.View, UIGMPanelSystem.Instance.View,
        ];
        // These two are found by name in the scene, as they have no system with a View to ask
        // here.
        SceneObject?[] scripted = [Scenes.Find("UI_Options"), Scenes.Find("UI_Result")];
        var shown = screens.Select(screen => screen?.Node).Concat(scripted);
        // Each flaw is prefixed with the state, so a failure tells at which stop of the tour it
        // arose.
        Assert.Empty(TestWindow.Flaws(shown).Select(path => $"{state}: {path}"));
    }
}

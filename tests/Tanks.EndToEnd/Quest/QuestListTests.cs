/*
 * Follows quest 5001 from its link to its handing in, with a client and a server in one process.
 * The kills are made directly in the server's match, and the test then reads what has reached the
 * client's list. KillInABattle starts from the garage and returns there, so it can be called
 * repeatedly.
 */
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Quest;
using Tanks.LocalServer;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Quest;

/// <summary>The garage's quest list against the real server.</summary>
public class QuestListTests
{
    [Fact]
    public void A_quest_is_accepted_by_its_link_follows_the_servers_count_and_is_handed_in()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        client.RunUntil(() => client.IsShown("Quest5001"));
        Assert.Equal(
            GameData.Shipped.Quests.Select(rule => $"{rule.Id}: {rule.Goal}"),
            TaskSys.Instance.GetAllTaskInfo().Select(task => $"{task!.TaskID}: {task.TaskStrTotal}"));

        client.Click("Quest5001/Action");
        client.RunUntil(() => !client.IsShown("Quest5001/Action"), seconds: 1);
        KillInABattle(2);
        Assert.Equal("2 / 3", TextOf("Quest5001/Count"));
        Assert.False(client.IsShown("Quest5001/Action"));

        KillInABattle(1);
        // The list already on the screen has to show its English texts two frames after the
        // setting is saved.
        SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cSettingLanguage, "2");
        client.Step(2);
        Assert.Equal(["Destroy 3 enemy tanks", "3 / 3", "Hand in"], new[] { "Goal", "Count", "Action/Caption" }.Select(Shown));

        client.Click("Quest5001/Action");
        client.RunUntil(() => !client.IsShown("Quest5001"), seconds: 1);
        Assert.True(client.IsShown("Quest5002") && client.IsShown("Quest5003"));
        Assert.Empty(client.Errors);

        string TextOf(string label) => client.Find(label).Get<Label>()!.Text;
        string Shown(string part) => TextOf("Quest5001/" + part);

        void KillInABattle(int kills)
        {
            server.EnterBattle(client);
            var player = server.Host.Gate.Sessions.Single().Tank!;
            // ToList settles the victims before the first one dies; otherwise the query would be
            // reading IsAlive while the kills change it.
            foreach (var enemy in player.Match.Tanks.Where(tank => tank.Camp != player.Camp && tank.IsAlive).Take(kills).ToList())
                player.Match.Lives.Kill(enemy, player);

            // Leaves the battle, so that the quest list can be read in the garage.
            NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
            client.RunUntil(() => client.IsShown("Quest5001") && !client.IsShown("UI_MapLoading"));
        }
    }
}

/*
 * Takes two new accounts through role creation on one live server. The first accepts the suggested
 * name, which makes that name taken for the second; the second is refused four names and then gets
 * in with a typed one. LogIn brings either account to the creation screen, and Input finds the
 * name field afresh on each call.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class CreateRoleTests
{
    [Fact]
    public void A_new_account_is_refused_bad_names_and_enters_the_city_with_a_good_one()
    {
        using var server = new LiveServer(options => options with { NewPlayers = true });
        using var client = server.StartClient(LoginType.eCommon).InEnglish();
        string forbidden = CResourceSys.Instance.GetForbidWordGroup()[0];

        LogIn("first");
        string suggested = Input().Value;
        Assert.Matches("^[A-Za-z]+$", suggested);
        client.Click("Create");
        client.RunUntil(() => Screens.World.GetMainCharacter().GetName() == suggested);

        CUtilityLogic.ReturnGameLogic();
        client.RunUntil(() => !Screens.World.IsLoadingMap());
        // The flag is static and outlives the first account, so it is lowered here to show that
        // only a successful creation raises it.
        gsMainCharacter.sFirstCreate = false;
        LogIn("second");
        (string Name, string Fault)[] refusals =
            [("", "Enter a name"), (new string('坦', 11), "too long"), (forbidden, "not allowed"), (suggested, "taken")];
        foreach (var (name, fault) in refusals)
        {
            Input().Value = name;
            client.Click("Create");
            client.Step();
            Assert.Contains(fault, client.TextOf("Fault"));
        }
        Assert.False(gsMainCharacter.sFirstCreate);

        Input().Value = "";
        client.Click("NameInput");
        client.Type("铁拳7");
        // Typing a new name must clear the fault left by the last refusal.
        Assert.Equal("", client.TextOf("Fault"));
        client.Click("Create");
        client.RunUntil(Screens.World.IsInMainCity);
        Assert.True(gsMainCharacter.sFirstCreate);
        // The name is waited for, since it may arrive after the city is entered.
        client.RunUntil(() => Screens.World.GetMainCharacter().GetName() == "铁拳7");

        TextInput Input() => client.Find("NameInput").Get<TextInput>()!;

        void LogIn(string account)
        {
            NetAutoConnect.Instance.LoginToGate(server.Host.IssueTicket(account), zone: 1);
            // The creation screen can be up behind the loading screen, where clicks would come too
            // early, so both are checked.
            client.WaitUntil(() => client.IsShown("UI_CreateRole") && !client.IsShown("UI_MapLoading"));
        }
    }
}

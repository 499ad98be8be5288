namespace Tanks.Client.Tests.Scripts;

/// <summary>What the tests of the script screens share.</summary>
internal static class Screens
{
    public static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>A client that speaks English.</summary>
    public static TestClient InEnglish(this TestClient client)
    {
        SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cSettingLanguage, "2");
        client.Step();
        return client;
    }

    public static string TextOf(this TestClient client, string path) => client.Find(path).Get<Label>()!.Text;

    /// <summary>The name of the group's one selected choice.</summary>
    public static string ChoiceOf(this TestClient client, string group) =>
        client.Find(group).Children.Single(choice => choice.Find("Selected")!.Active).Name;

    public static void RunUntilShown(this TestClient client, string path) =>
        client.RunUntil(() => client.IsShown(path) && !client.IsShown("UI_MapLoading"), what: path);
}

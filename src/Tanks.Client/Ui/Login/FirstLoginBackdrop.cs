namespace Tanks.Client.Ui;

/// <summary>
/// Puts the login scene behind the first login screen, as a logout does for the later ones. It stands in the start scene, which
/// that load replaces.
/// </summary>
internal sealed class FirstLoginBackdrop : Component
{
    protected override void Update()
    {
        if (UIGameLoginSystem.Existing is not { IsOpen: true }) return;
        Enabled = false;
        // The patch is done with: what it read and unpacked would otherwise keep its room in the managed heap until the first map.
        LuaUtil.CollectAll();
        CResourceSys.Instance.LoadScene(MainSceneSys.LoginSceneName);
    }
}

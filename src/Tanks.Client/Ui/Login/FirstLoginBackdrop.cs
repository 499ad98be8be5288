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
        CResourceSys.Instance.LoadScene(MainSceneSys.LoginSceneName);
    }
}

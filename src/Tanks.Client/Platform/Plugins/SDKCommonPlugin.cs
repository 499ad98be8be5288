// SHELL: not filled yet
namespace Tanks.Client.Platform;

public sealed class SDKCommonPlugin : SDKBasePlugin
{
    public void OnCommonLoginSuccess(stServerReturnLoginSuccessClientCmd loginSucCmd) { }
}

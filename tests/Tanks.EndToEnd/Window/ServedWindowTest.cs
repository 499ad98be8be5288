using Tanks.Client.Combat;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.World;
using Tanks.Testing;

namespace Tanks.EndToEnd;

/// <summary>A test of the game in its real window against a local server of its own. The window closes before the server stops.</summary>
public abstract class ServedWindowTest(LiveServer server) : IDisposable
{
    protected ServedWindowTest()
        : this(new LiveServer())
    {
    }

    protected LiveServer Server { get; } = server;

    protected TestWindow Window { get; } = new();

    /// <summary>Starts the client, lets it patch, and logs in as "Player" up to the garage.</summary>
    protected void LogIntoGarage(ELanguageType language)
    {
        GameClient.Boot(Server.ClientOptions with { LoginType = LoginType.eCommon_WaiWangTest, Language = language });
        Window.Step();
        Window.WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl == null);
        Server.KeepStep();
        NetAutoConnect.Instance.LoginToGate(Server.Host.IssueTicket("Player"), zone: 1);
        Window.WaitUntil(() => CameraSys.Instance.GetCurCameraState() == eCameraState.eCamState_CheKu);
    }

    public void Dispose()
    {
        Window.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}

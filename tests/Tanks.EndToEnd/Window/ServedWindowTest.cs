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

    public void Dispose()
    {
        Window.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}

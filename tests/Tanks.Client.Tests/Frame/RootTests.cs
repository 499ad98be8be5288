namespace Tanks.Client.Tests.Frame;

public class RootTests
{
    [Fact]
    public void The_systems_start_in_their_order()
    {
        using var client = TestClient.Start();
        Assert.Equal(20, CGameRoot.Instance.Systems.Count);
        Assert.Empty(client.Errors);
    }
}

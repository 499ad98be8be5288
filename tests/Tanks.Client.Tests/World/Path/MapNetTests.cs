/*
 * Checks that a CMapNet read from XML finds the cheapest chain of maps and keeps its old net when
 * a new document is refused. Paths hold positions of points in the document, not map ids, and run
 * from goal to start: 2, 1, 0 is map 3, map 2, battle map.
 */
namespace Tanks.Client.Tests.World;

public class MapNetTests
{
    // From the battle map the direct way to map 3 is dearer than the way through map 2. Nothing leads to map 4.
    private const string Net = """
        <net>
          <point mapid="11000" country="0">
            <dest mapid="3" country="0" weight="5" npcid="30"/><dest mapid="2" country="0" weight="1" npcid="20"/>
          </point>
          <point mapid="2" country="0"><dest mapid="3" country="0" weight="1"/></point>
          <point mapid="3" country="0"><dest mapid="11000" country="0" weight="2147483647"/></point>
          <point mapid="4" country="0"/>
        </net>
        """;

    [Fact]
    public void The_cheapest_route_is_walked_and_ends_on_the_map_of_its_goal()
    {
        using var battle = Battle.Start();
        var net = new CMapNet();
        // Without a connection the result is just the goal and the start, here even before a net
        // is loaded.
        Assert.Equal([5, 3], net.DBFS(3, 5));
        Assert.True(net.Init(Net));
        Assert.Equal([3, 0], net.DBFS(0, 3));

        net.CreateAbsolutePath(1, Battle.MapId, 0, 3, 0, 0, 0, 0, 0);
        Assert.Equal([2, 1, 0], net.m_path);
        // The first step goes to map 2, so its npcid of 20 is returned, not the 30 of the direct
        // way.
        Assert.Equal(20, net.WalkPath()?.npcid);

        battle.Player.SwitchAutoKillSummon(true);
        net.CreateAbsolutePath(1, Battle.MapId, 0, Battle.MapId, 0, 0, 0, 0, 0);
        Assert.Null(net.WalkPath());
        Assert.Empty(net.m_path);
        Assert.False(battle.Player.IsAutoAttack());
    }

    [Fact]
    public void A_faulty_document_is_logged_and_changes_nothing()
    {
        using var client = TestClient.Start();
        var net = new CMapNet();
        net.Init(Net);
        // In turn: no XML at all, a point without a country, a negative weight, and 101 points.
        string[] faulty =
        [
            "",
            """<net><point mapid="1"/></net>""",
            """<net><point mapid="1" country="0"><dest mapid="1" country="0" weight="-1"/></point></net>""",
            $"<net>{string.Concat(Enumerable.Range(0, 101).Select(id => $"<point mapid='{id}' country='0'/>"))}</net>",
        ];
        foreach (string xml in faulty)
        {
            Assert.False(net.Init(xml));
            Assert.Single(client.TakeErrors());
            // The route from the first document must still come out after each refusal.
            net.CreateAbsolutePath(1, Battle.MapId, 0, 3, 0, 0, 0, 0, 0);
            Assert.Equal([2, 1, 0], net.m_path);
        }
    }
}

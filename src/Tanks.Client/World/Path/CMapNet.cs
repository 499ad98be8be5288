using System.Xml.Linq;
using XmlException = System.Xml.XmlException;

namespace Tanks.Client.World;

/// <summary>The maps and the transfers between them, as a weighted graph that leads the player to a quest's map.</summary>
public sealed class CMapNet
{
    public const int MAX_VERTEX_COUNT = 100;

    /// <summary>The distance of a missing edge.</summary>
    public const int MAXINT = 999999;

    /// <summary>Point indices from the goal back to the start.</summary>
    public List<int> m_path = [];

    public stMapNetItemData m_goalDest = new();

    private readonly int[,] vMap = new int[MAX_VERTEX_COUNT, MAX_VERTEX_COUNT];

    /// <summary>[i, j] is the point before j on the shortest path from i.</summary>
    private readonly int[,] vPath = new int[MAX_VERTEX_COUNT, MAX_VERTEX_COUNT];

    private readonly Dictionary<int, int> mapnetPointDict = [];
    private List<stMapNetItem> m_mapnets = [];

    public static int MAKE_MAPNETID(int x, int y) => y + x * 10;

    /// <summary>Turns edge weights into shortest distances, and notes each path's last step but one.</summary>
    public static void floyd(int[,] dist, int[,] path, int n)
    {
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++) path[i, j] = i;
        }
        for (int k = 0; k < n; k++)
        {
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    long detour = (long)dist[i, k] + dist[k, j];
                    if (detour < dist[i, j]) (dist[i, j], path[i, j]) = ((int)detour, path[k, j]);
                }
            }
        }
    }

    /// <summary>Loads the net and works out all shortest paths. A faulty document is logged and changes nothing.</summary>
    public bool Init(string xml)
    {
        try
        {
            m_mapnets = ReadPoints(xml);
        }
        catch (Exception e) when (e is XmlException or InvalidDataException)
        {
            LoggerHelper.Error("The map net cannot be loaded: " + e.Message);
            return false;
        }

        mapnetPointDict.Clear();
        foreach (var (i, point) in m_mapnets.Index())
        {
            mapnetPointDict[point.Key] = i;
            for (int j = 0; j < m_mapnets.Count; j++) vMap[i, j] = i == j ? 0 : MAXINT;
        }
        foreach (var point in m_mapnets)
        {
            foreach (var dest in point.mapnetItems) vMap[IndexOf(point.Key), IndexOf(dest.Key)] = dest.weight;
        }
        floyd(vMap, vPath, m_mapnets.Count);
        return true;
    }

    /// <summary>The points from the goal back to the start; just those two when no route joins them.</summary>
    public List<int> DBFS(int from, int to)
    {
        if (!IsPoint(from) || !IsPoint(to)) return [to, from];
        List<int> path = [to];
        do path.Add(to = vPath[from, to]);
        while (to != from);
        return path;
    }

    public void CreateAbsolutePath(ushort quest, int map1, int country1, int map2, int country2, int npc, int x, int y, int act)
    {
        var goal = m_goalDest;
        (goal.questid, goal.mapid, goal.country) = (quest, map2, country2);
        (goal.npcid, goal.transX, goal.transY, goal.act) = (npc, x, y, act);
        m_path = DBFS(IndexOf(MAKE_MAPNETID(map1, country1)), IndexOf(goal.Key));
    }

    /// <summary>Makes no path: it only looks the NPC up.</summary>
    public void CreateMapPath(ushort quest, int map, int country, int npc, int x, int y, int act)
    {
        if (npc > 0) CTableManagerSys.GetNpcBase((uint)npc);
    }

    /// <summary>The transfer to take from the current map. On the goal's map, or off the path, the path ends instead.</summary>
    public stMapNetItemData? WalkPath()
    {
        var scene = MainSceneSys.Instance;
        if (!mapnetPointDict.TryGetValue(MAKE_MAPNETID((int)scene.PropMapID, 0), out int current) || !IsPoint(current))
        {
            LoggerHelper.Error($"The map net has no point for map {scene.PropMapID}");
            return null;
        }

        int at;
        while ((at = m_path.LastIndexOf(current)) > 0 && IsPoint(m_path[at - 1]))
        {
            var (here, next) = (m_mapnets[current], m_mapnets[m_path[at - 1]]);
            if (here.Key != next.Key) return here.mapnetItems.Find(dest => dest.Key == next.Key);
            m_path.RemoveAt(m_path.Count - 1);
        }

        if (at == 0)
        {
            scene.GetMainCharacter().ClearRunEvent();
            scene.GetMainCharacter().SwitchAutoKillSummon(false);
        }
        ClearMapPath();
        return null;
    }

    public void ClearMapPath() => m_path.Clear();

    public string getCurPathString() => "";

    private static List<stMapNetItem> ReadPoints(string xml)
    {
        var net = XmlText.ParseRoot(xml, "net") ?? throw new InvalidDataException("its root is not <net>");
        List<stMapNetItem> points = [.. net.Elements("point").Select(ReadPoint)];
        return points.Count <= MAX_VERTEX_COUNT
            ? points
            : throw new InvalidDataException($"it has more than {MAX_VERTEX_COUNT} points");
    }

    private static stMapNetItem ReadPoint(XElement point)
    {
        int Required(string name) => point.NumberOf<int>(name) ?? throw new InvalidDataException($"a point has no {name}");

        return new stMapNetItem(Required("mapid"), Required("country"), [.. point.Elements("dest").Select(ReadDest)]);
    }

    private static stMapNetItemData ReadDest(XElement dest)
    {
        int Number(string name) => dest.NumberOf<int>(name) ?? 0;

        // A cycle of negative weight has no shortest path, and following it would never end.
        if (Number("weight") < 0) throw new InvalidDataException("a weight is negative");
        return new stMapNetItemData
        {
            mapid = Number("mapid"),
            country = Number("country"),
            npcid = Number("npcid"),
            transX = Number("transX"),
            transY = Number("transY"),
            weight = Number("weight"),
            act = Number("act"),
        };
    }

    private bool IsPoint(int index) => index >= 0 && index < m_mapnets.Count;

    /// <summary>A key that names no point stands for point 0 from then on.</summary>
    private int IndexOf(int key) => mapnetPointDict.TryAdd(key, 0) ? 0 : mapnetPointDict[key];

    /// <summary>A map of a country, with the ways out of it.</summary>
    public sealed record stMapNetItem(int mapid, int country, List<stMapNetItemData> mapnetItems)
    {
        internal int Key => MAKE_MAPNETID(mapid, country);
    }

    /// <summary>A way to another map, by an NPC or a position; also the goal of a path.</summary>
    public sealed class stMapNetItemData
    {
        public ushort questid;
        public int mapid;
        public int country;
        public int npcid;
        public int transX;
        public int transY;
        public int weight = 1;
        public int act = 1;

        internal int Key => MAKE_MAPNETID(mapid, country);
    }
}

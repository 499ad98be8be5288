namespace Tanks.Client.World;

// The search.
public sealed partial class CAStar
{
    private const int ExpansionsPerClockCheck = 101;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(1600);

    /// <summary>The order decides between paths that are equally good.</summary>
    private static readonly (int X, int Y)[] Directions = [(-1, -1), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0)];

    private readonly List<NODE> m_Open = [];
    private readonly Dictionary<(int X, int Y), NODE> m_mapOpen = [];
    private readonly Dictionary<(int X, int Y), NODE> m_mapClose = [];
    private readonly Stack<NODE> m_Stack = [];

    /// <summary>The expanded node that is nearest to the destination.</summary>
    private NODE? m_latest_node;

    private int curStep;

    /// <summary>Measures the time limit. By default the host's clock: game time stands still within a frame.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Finds a path to the destination, or to the nearest cell that can be reached in time.</summary>
    public void FindPath(int srcX, int srcY, int dstX, int dstY)
    {
        FreePath();
        (m_dst_x, m_dst_y) = (dstX, dstY);
        if (gbGetNewPoint && m_fn_FreeTile is not null && !GetNewDstPoint(srcX, srcY)) return;

        (m_src_x, m_src_y) = (srcX, srcY);
        FreeNodes();
        Open(new NODE(srcX, srcY, GetDis2(dstX, dstY, srcX, srcY)));
        Search();
        BuildPath(m_latest_node!);
        FreeNodes();
        (m_dst_x, m_dst_y) = (dstX, dstY);
    }

    /// <summary>Whether a segment along a row, a column or a diagonal can be walked. Its first cell is not tested.</summary>
    public bool FreeTile(int x1, int y1, int x2, int y2)
    {
        if (m_fn_freeTile2 is not null) return m_fn_freeTile2(x1, y1, x2, y2);
        var (x, y) = (x1, y1);
        while (true)
        {
            (x, y) = (x + Math.Sign(x2 - x), y + Math.Sign(y2 - y));
            if ((x, y) == (x2, y2)) return IsFree(x, y);

            // A long step may not jump over the destination.
            if ((x, y) == (m_dst_x, m_dst_y) || !IsFree(x, y)) return false;
        }
    }

    private bool IsFree(int x, int y) => m_fn_FreeTile?.Invoke(x, y) ?? false;

    private int DistanceLeft(int x, int y) => GetDis2(x, y, m_dst_x, m_dst_y);

    /// <summary>Moves a blocked destination to the nearest free cell on the sides that face the start.</summary>
    private bool GetNewDstPoint(int srcX, int srcY)
    {
        if (IsFree(m_dst_x, m_dst_y)) return true;

        int distance = DistanceLeft(srcX, srcY);
        if (distance > m_iMaxFindDis && distance > 0)
        {
            m_dst_x = srcX + (int)((long)(m_dst_x - srcX) * m_iMaxFindDis / distance);
            m_dst_y = srcY + (int)((long)(m_dst_y - srcY) * m_iMaxFindDis / distance);
        }

        var (sideX, sideY) = (Math.Sign(srcX - m_dst_x), Math.Sign(srcY - m_dst_y));
        for (int ring = 1, rings = DistanceLeft(srcX, srcY); ring <= rings; ring++)
        {
            for (int along = -ring; sideX != 0 && along <= ring; along++)
            {
                if (TryDestination(m_dst_x + sideX * ring, m_dst_y + along)) return true;
            }
            for (int along = -ring; sideY != 0 && along <= ring; along++)
            {
                if (TryDestination(m_dst_x + along, m_dst_y + sideY * ring)) return true;
            }
        }
        return false;
    }

    private bool TryDestination(int x, int y)
    {
        if (!IsFree(x, y)) return false;
        (m_dst_x, m_dst_y) = (x, y);
        return true;
    }

    private void Search()
    {
        var clock = Clock ?? Time.Clock;
        long started = clock.GetTimestamp();
        for (int expansions = 1; ReturnBestNode() is { } best && best.NodeNum != (m_dst_x, m_dst_y); expansions++)
        {
            if (m_eMode == enumFindPathMode.eFindPathMode2) GenerateSuccessors2(best);
            else GenerateSuccessors(best);
            if (expansions % ExpansionsPerClockCheck == 0 && clock.GetElapsedTime(started) > TimeLimit) return;
        }
    }

    private NODE? ReturnBestNode()
    {
        if (m_Open.Count == 0) return null;
        int bestAt = 0;
        for (int i = 1; i < m_Open.Count; i++)
        {
            if (m_Open[i].f < m_Open[bestAt].f) bestAt = i;
        }

        var best = m_Open[bestAt];
        m_Open.RemoveAt(bestAt);
        m_mapOpen.Remove(best.NodeNum);
        m_mapClose[best.NodeNum] = best;
        if (m_latest_node is null || best.h < m_latest_node.h) m_latest_node = best;
        return best;
    }

    private void GenerateSuccessors(NODE from)
    {
        bool isLinedUp = Math.Abs(m_dst_x - from.x) < m_iStep || Math.Abs(m_dst_y - from.y) < m_iStep;
        if (isLinedUp || !TrySteps(from, m_iStep)) TrySteps(from, 1);
    }

    /// <summary>Steps in all eight directions; true when that was progress enough to do without shorter steps.</summary>
    private bool TrySteps(NODE from, int length)
    {
        curStep = length;
        bool progressed = false;
        foreach (var direction in Directions)
        {
            var (x, y) = (from.x + direction.X * length, from.y + direction.Y * length);
            if (!FreeTile(from.x, from.y, x, y) || !GenerateSucc(from, x, y)) continue;
            progressed |= g_AStarFast || DistanceLeft(x, y) < DistanceLeft(from.x, from.y);
        }
        return progressed;
    }

    private void GenerateSuccessors2(NODE from)
    {
        foreach (var direction in Directions)
        {
            var (x, y) = (from.x + direction.X, from.y + direction.Y);
            if (IsFree(x, y)) GenerateSucc(from, x, y);
        }
    }

    /// <summary>Reaches a cell from a node; true when the cell is new to the search.</summary>
    private bool GenerateSucc(NODE from, int x, int y)
    {
        // A negative cost would let two nodes become each other's parent.
        long cost = from.g + Math.Max(g_AStarFast ? m_iStep : curStep, 0);
        bool isNew = false;
        if (m_mapOpen.TryGetValue((x, y), out var node))
        {
            node.TryShortcut(from, cost);
        }
        else if (m_mapClose.TryGetValue((x, y), out node))
        {
            if (node.TryShortcut(from, cost)) PropagateDown(node);
        }
        else
        {
            Open(node = new NODE(x, y, DistanceLeft(x, y)) { Parent = from, g = cost });
            isNew = true;
        }
        from.Child.Add(node);
        return isNew;
    }

    /// <summary>Passes a saving on to everything that was found from a node, at a cost of 1 for each step.</summary>
    private void PropagateDown(NODE cheaper)
    {
        m_Stack.Push(cheaper);
        while (m_Stack.TryPop(out var node))
        {
            foreach (var child in node.Child)
            {
                if (child.TryShortcut(node, node.g + 1)) m_Stack.Push(child);
            }
        }
    }

    private void Open(NODE node)
    {
        m_Open.Add(node);
        m_mapOpen[node.NodeNum] = node;
    }

    private void FreeNodes()
    {
        m_Open.Clear();
        m_mapOpen.Clear();
        m_mapClose.Clear();
        m_latest_node = null;
    }

    /// <summary>A cell that the search has reached: g is the cost so far, h the estimate of the rest.</summary>
    private sealed class NODE(int x, int y, long h)
    {
        public readonly int x = x;
        public readonly int y = y;
        public readonly long h = h;
        public readonly List<NODE> Child = [];
        public long g;
        public NODE? Parent;

        public long f => g + h;

        public (int X, int Y) NodeNum => (x, y);

        public bool TryShortcut(NODE parent, long cost)
        {
            if (cost >= g) return false;
            (Parent, g) = (parent, cost);
            return true;
        }
    }
}

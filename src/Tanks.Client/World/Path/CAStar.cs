namespace Tanks.Client.World;

/// <summary>
/// A best-first path finder on the movement grid. It knows no map: it asks a callback whether a cell is free. This file has
/// the settings and the path that was found.
/// </summary>
public sealed partial class CAStar
{
    private static readonly Vector2 NoNode = new(-1, -1);

    /// <summary>Whether a blocked destination is moved to a free cell before the search.</summary>
    public static bool gbGetNewPoint = true;

    /// <summary>Whether single steps are tried only when long ones find nothing new, rather than nothing nearer.</summary>
    public static bool g_AStarFast;

    /// <summary>From the start cell onwards.</summary>
    private readonly List<Vector2> m_Path = [];

    /// <summary>The cells of the current straight run, while the path is thinned.</summary>
    private readonly List<Vector2> m_TmpPath = [];

    private enumFindPathMode m_eMode;
    private int m_iStep = 1;

    /// <summary>How far from the start a blocked destination may stay, in cells along the two axes.</summary>
    private int m_iMaxFindDis = 40;

    private Func<int, int, bool>? m_fn_FreeTile;
    private Func<int, int, int, int, bool>? m_fn_freeTile2;
    private int m_src_x, m_src_y, m_dst_x, m_dst_y;

    /// <summary>The node last taken off the path.</summary>
    private Vector2 m_PathPreNode = NoNode;

    public enum enumFindPathMode
    {
        /// <summary>Searches in long steps where it can.</summary>
        eFindPathMode1 = 0,

        /// <summary>Searches cell by cell, then thins straight runs to the step.</summary>
        eFindPathMode2 = 1,
    }

    public static int GetDis(int x1, int y1, int x2, int y2) => Math.Max(Math.Abs(x2 - x1), Math.Abs(y2 - y1));

    public static int GetDis2(int x1, int y1, int x2, int y2) => Math.Abs(x2 - x1) + Math.Abs(y2 - y1);

    /// <summary>Whether three cells lie on one line.</summary>
    public static bool IsLine(int x1, int y1, int x2, int y2, int x3, int y3) =>
        (long)(y3 - y2) * (x2 - x1) == (long)(x3 - x2) * (y2 - y1);

    /// <summary>Whether two cells share a column, a row or a diagonal.</summary>
    public static bool IsLine(int x1, int y1, int x2, int y2) => x1 == x2 || y1 == y2 || Math.Abs(y1 - y2) == Math.Abs(x1 - x2);

    public void SetFindPathMode(enumFindPathMode mode) => m_eMode = mode;
    public enumFindPathMode GetFindPathMode() => m_eMode;
    public void SetMaxFindDis(int distance) => m_iMaxFindDis = distance;
    public int GetMaxFindDis() => m_iMaxFindDis;
    public void SetStep(int step) => m_iStep = step;
    public int GetStep() => m_iStep;
    public void SetFreeTile(Func<int, int, bool>? isFree) => m_fn_FreeTile = isFree;

    /// <summary>Installs a test of whole segments, which replaces the walk over their cells.</summary>
    public void SetFreeTile2(Func<int, int, int, int, bool>? isSegmentFree) => m_fn_freeTile2 = isSegmentFree;

    /// <summary>Nodes are ordinary objects, so the callbacks are ignored.</summary>
    public void SetMallocFn(Delegate? allocate, Delegate? free) { }

    public void PrintfPath() { }

    public int GetSrcX() => m_src_x;
    public int GetSrcY() => m_src_y;
    public int GetDstX() => m_dst_x;
    public int GetDstY() => m_dst_y;
    public int GetPathPreNodeX() => (int)m_PathPreNode.X;
    public int GetPathPreNodeY() => (int)m_PathPreNode.Y;

    public bool IsHavePath() => m_Path.Count > 0;
    public List<Vector2> GetAStarPath() => m_Path;

    // These four need a path.
    public int NodeGetX() => (int)m_Path[0].X;
    public int NodeGetY() => (int)m_Path[0].Y;
    public int LastNodeGetX() => (int)m_Path[^1].X;
    public int LastNodeGetY() => (int)m_Path[^1].Y;

    public void PathNextNode()
    {
        if (!IsHavePath()) return;
        m_PathPreNode = m_Path[0];
        m_Path.RemoveAt(0);
    }

    /// <summary>Puts the node that was last taken off back at the front.</summary>
    public void RePrePathNode()
    {
        if (m_PathPreNode != NoNode) m_Path.Insert(0, m_PathPreNode);
    }

    public void FreePathTail()
    {
        if (IsHavePath()) m_Path.RemoveRange(1, m_Path.Count - 1);
    }

    public void FreePath()
    {
        m_Path.Clear();
        m_TmpPath.Clear();
        m_PathPreNode = NoNode;
    }

    internal static void ResetStatics() => (gbGetNewPoint, g_AStarFast) = (true, false);

    private void BuildPath(NODE last)
    {
        Stack<Vector2> cells = [];
        for (var node = last; node is not null; node = node.Parent) cells.Push(new Vector2(node.x, node.y));

        if (m_eMode == enumFindPathMode.eFindPathMode1 || m_iStep == 1)
        {
            m_Path.AddRange(cells);
            return;
        }
        foreach (var cell in cells) InsertToPath(cell);
        EndPath();
    }

    /// <summary>Adds a cell, keeping of a straight run only the cells that are a whole step apart.</summary>
    private void InsertToPath(Vector2 cell)
    {
        if (m_Path is not [.., var kept])
        {
            m_Path.Add(cell);
        }
        else if (m_TmpPath is not [.., var run])
        {
            m_TmpPath.Add(cell);
        }
        else if (!IsLine((int)kept.X, (int)kept.Y, (int)run.X, (int)run.Y, (int)cell.X, (int)cell.Y))
        {
            EndPath();
            m_Path.Add(cell);
        }
        else if (m_TmpPath.Count + 1 == m_iStep)
        {
            m_TmpPath.Clear();
            m_Path.Add(cell);
        }
        else
        {
            m_TmpPath.Add(cell);
        }
    }

    private void EndPath()
    {
        m_Path.AddRange(m_TmpPath);
        m_TmpPath.Clear();
    }
}

// SHELL: not filled yet
namespace Tanks.Client.World;

/// <summary>The grid path finder.</summary>
public sealed class CAStar
{
    public static bool gbGetNewPoint = true;
    public static bool g_AStarFast;

    public enum enumFindPathMode
    {
        eFindPathMode1 = 0,
        eFindPathMode2 = 1,
    }

    public void SetFreeTile(Func<int, int, bool> isFree) { }
    public void SetFindPathMode(enumFindPathMode mode) { }
    public void SetMaxFindDis(int distance) { }
    public void SetStep(int step) { }
    public int GetStep() => 1;
    public int GetDstX() => 0;
    public int GetDstY() => 0;
    public void FindPath(int srcX, int srcY, int dstX, int dstY) { }
    public void FreePath() { }
    public bool IsHavePath() => false;
    public List<Vector2> GetAStarPath() => [];
    public int NodeGetX() => 0;
    public int NodeGetY() => 0;
    public void PathNextNode() { }
}

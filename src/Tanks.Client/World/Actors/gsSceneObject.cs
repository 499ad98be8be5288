namespace Tanks.Client.World;

/// <summary>An object with a place on the map.</summary>
public class gsSceneObject : gsObject
{
    public uint m_dwSceneObjectType = (uint)enumSceneObjectType.OBJECT_UNKNOW;

    /// <summary>The position in movement grids.</summary>
    protected Vector2 m_ptGrid;

    /// <summary>The position on the map plane: (world x, -world z).</summary>
    protected Vector2 m_ptPixelOffset;

    private bool m_bPlotObject;

    public uint GetSceneObjectType() => m_dwSceneObjectType;

    public bool IsSceneObjectType(uint mask) => (m_dwSceneObjectType & mask) != 0;

    public Vector2 GetGridPos() => m_ptGrid;

    /// <summary>The position in grids with its fraction kept.</summary>
    public Vector2 GetCurGridPos() =>
        new(m_ptPixelOffset.X * CUtility.GRID_WIDTH_INVERT, m_ptPixelOffset.Y * CUtility.GRID_HEIGHT_INVERT);

    public virtual void Draw() { }

    public virtual Vector2 GetPos() => m_ptPixelOffset;

    public virtual Vector2 GetSortPos() => GetPos();

    public virtual void SetDepth(float depth) { }

    public virtual bool IsPlotObject() => m_bPlotObject;

    public virtual void SetPlotObject(bool isPlotObject) => m_bPlotObject = isPlotObject;

    public virtual bool IsAtPixelPos(Vector2 pos) => false;

    public bool IsAtScreenPixelPos(Vector2 pos) => IsAtPixelPos(pos);

    /// <summary>Places the object at the centre of a grid; false when that changed nothing.</summary>
    public virtual bool UpdateGridPosition(Vector2 grid)
    {
        if (grid == m_ptGrid) return false;
        m_ptGrid = grid;
        m_ptPixelOffset = MainSceneSys.GridCenterToPixelPos(grid);
        return true;
    }
}

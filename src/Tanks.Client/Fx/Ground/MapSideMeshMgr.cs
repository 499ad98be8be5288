namespace Tanks.Client.Fx;

/// <summary>Draws the border of a battle map, a strip for each edge.</summary>
public sealed class MapSideMeshMgr : Component
{
    /// <summary>The corners of the closed border, as world x and z.</summary>
    public List<Vector2> AllSidPosList = [];

    public void GenerateMapSide()
    {
        for (int i = 0; i < AllSidPosList.Count; i++)
        {
            var corner = AllSidPosList[i];
            var side = new SceneObject(FormattableString.Invariant($"Side({corner.X:F1}, {corner.Y:F1})"), Node);
            side.Add<MapSideMeshMono>().CreateMapSideMesh(corner, AllSidPosList[(i + 1) % AllSidPosList.Count]);
        }
    }
}

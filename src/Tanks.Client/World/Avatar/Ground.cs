/*
 * Casts a ray straight down against the terrain layer alone, from height 200 to -300, so the
 * point's own height plays no part.
 */
namespace Tanks.Client.World;

/// <summary>Finds the terrain under a point.</summary>
internal static class Ground
{
    private const float CastHeight = 200;
    private const float CastLength = 500;

    public static bool Under(Vector3 point, out Hit hit) => Physics.Raycast(
        new Vector3(point.X, CastHeight, point.Z), Vectors.Down, out hit, CastLength, 1 << LayerHelper.TerrainLayer);
}

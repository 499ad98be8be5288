namespace Tanks.Client.Frame;

/// <summary>Compass directions, numbered clockwise from +y.</summary>
public static class MathDir
{
    public const int MAX_DIR = 8;

    // The tangents of 1 to 7 sixteenths of π.
    private const float tg1 = 0.19891237f;
    private const float tg2 = 0.41421357f;
    private const float tg3 = 0.66817862f;
    private const float tg5 = 1.4966059f;
    private const float tg6 = 2.4142137f;
    private const float tg7 = 5.0273418f;

    /// <summary>Stands in for an x of zero, where the slope is undefined.</summary>
    private const float NearZero = 0.00001f;

    // The slopes at which one direction ends and the next begins.
    private static ReadOnlySpan<float> m_af8 => [-tg6, -tg2, tg2, tg6];
    private static ReadOnlySpan<float> m_af16 => [-tg7, -tg5, -tg3, -tg1, tg1, tg3, tg5, tg7];

    private static ReadOnlySpan<int> StepX => [0, 1, 1, 1, 0, -1, -1, -1];
    private static ReadOnlySpan<int> StepY => [1, 1, 0, -1, -1, -1, 0, 1];

    /// <summary>The direction of an offset on the isometric tile grid, of 8.</summary>
    public static int GetDir8(int x, int y) => GetTileDir(x, y, m_af8);

    /// <summary>The direction of an offset on the isometric tile grid, of 16.</summary>
    public static int GetDir16(int x, int y) => GetTileDir(x, y, m_af16);

    /// <summary>The direction of an offset in scene coordinates, of 8; -1 for no offset.</summary>
    public static int Scene_GetDir8(int dx2, int dy) => dx2 == 0 && dy == 0 ? -1 : GetDir(dx2, dy, m_af8);

    /// <summary>Moves the point; a diagonal moves the whole distance on both axes.</summary>
    public static void OffsetPointByDir(ref Vector2 ptPos, int nDir, int nDist)
    {
        if (nDir is >= 0 and < MAX_DIR) ptPos += new Vector2(StepX[nDir], StepY[nDir]) * nDist;
    }

    private static int GetTileDir(int x, int y, ReadOnlySpan<float> boundaries) =>
        GetDir(x, (float)y * CUtility.c_nMagicTileWidth / CUtility.c_nMagicTileHeight, boundaries);

    private static int GetDir(int x, float y, ReadOnlySpan<float> boundaries)
    {
        var slope = -y / (x == 0 ? NearZero : x);
        var half = boundaries.Length;
        var direction = 0;
        while (direction < half && slope >= boundaries[direction]) direction++;
        return (x < 0 ? direction + half : direction) % (half * 2);
    }
}

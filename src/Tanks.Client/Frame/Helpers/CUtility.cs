namespace Tanks.Client.Frame;

/// <summary>The measures of the movement grid, and a few small conversions.</summary>
public static class CUtility
{
    public const uint cInvaild = uint.MaxValue;
    public const byte INVALID_SKILL_SEQ = byte.MaxValue;
    public const int c_nMagicTileWidth = 64;
    public const int c_nMagicTileHeight = 32;
    public const int TERRAIN_TEX_WIDTH = 256;
    public const int TERRAIN_TEX_HEIGHT = 256;

    /// <summary>One movement grid, in world units.</summary>
    public const float GRID_WIDTH = 0.01f;
    public const float GRID_HEIGHT = 0.01f;
    public const float HALF_GRID_WIDTH = 0.005f;
    public const float HALF_GRID_HEIGHT = 0.005f;
    public const float GRID_WIDTH_INVERT = 1 / GRID_WIDTH;
    public const float GRID_HEIGHT_INVERT = 1 / GRID_HEIGHT;

    /// <summary>The smallest move that the local player sends, in grids.</summary>
    public const float MIN_MOVE_GRID = 2;
    public const float MIN_MOVE_DIS = 0.02f;
    public const int TILE_COL_GRID_CNT = 1;
    public const int TILE_ROW_GRID_CNT = 1;

    public static Color ARGBToColor(uint val) =>
        Color.FromBytes((byte)(val >> 16), (byte)(val >> 8), (byte)val, (byte)(val >> 24));

    /// <summary>0 when the arrays are equal, otherwise 1.</summary>
    public static int ByteMemcmp(byte[] byte1, byte[] byte2) => byte1.AsSpan().SequenceEqual(byte2) ? 0 : 1;

    /// <summary>The whole part, clamped to an unsigned 32-bit integer and printed as a signed one.</summary>
    public static string GetStrByShort(double num) => $"{(int)uint.CreateSaturating(num)}";

    /// <summary>Adds the in-house server chooser, in the builds that have one.</summary>
    public static void AddNeiWangLoginHelper(SceneObject targetObj)
    {
        if (PluginSetting.IsNeedSelectServer()) targetObj.Add<NeiWangLoginHelper>();
    }

    public static bool IsCommonPlugin() => PluginSetting.IsCommon();
}

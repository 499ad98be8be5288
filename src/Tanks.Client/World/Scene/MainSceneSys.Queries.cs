namespace Tanks.Client.World;

// Grids and who stands on them. A "pixel" position is a point of the map plane: (world x, -world z).
public sealed partial class MainSceneSys
{
    /// <summary>The half-angle of the auto-aim cone, in degrees.</summary>
    public const float cAutoAinCharAngle = 5.5f;

    public static Vector2 GridCenterToPixelPos(Vector2 grid) =>
        new(grid.X * CUtility.GRID_WIDTH + CUtility.HALF_GRID_WIDTH, grid.Y * CUtility.GRID_HEIGHT + CUtility.HALF_GRID_HEIGHT);

    public static Vector2 PixelPosToGridPos(Vector2 pos) =>
        new((int)(pos.X * CUtility.GRID_WIDTH_INVERT), (int)(pos.Y * CUtility.GRID_HEIGHT_INVERT));

    /// <summary>The larger of the two axis differences between two grids.</summary>
    public static int Scene_GetDis(Vector2 a, Vector2 b) => (int)MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

    /// <summary>The same distance, in grids, between two pixel positions.</summary>
    public static int Scene_GetDisPixel(Vector2 a, Vector2 b) =>
        (int)MathF.Max(MathF.Abs(a.X - b.X) / CUtility.GRID_WIDTH, MathF.Abs(a.Y - b.Y) / CUtility.GRID_HEIGHT);

    /// <summary>Whether a living actor stands on a grid, which unless absolute is counted from the local player's.</summary>
    public bool IsGridHasAnyObject(Vector2 grid, bool absolute)
    {
        if (!absolute) grid += m_pMainCharacter.GetGridPos();
        return _GetCharacterByPos(GridCenterToPixelPos(grid)) is { } actor && !actor.IsDie();
    }

    public gsSceneObject? GetObjectAtGridCharacter(Vector2 grid) =>
        m_mapCharacter.Values.FirstOrDefault(character => !character.IsDie() && character.GetGridPos() == grid);

    public gsSceneObject? GetObjectAtGridNpc(Vector2 grid) =>
        m_mapNpc.Values.FirstOrDefault(npc => !npc.IsDie() && npc.GetGridPos() == grid);

    public gsSceneObject? GetObjectNpcdateId(uint npcDataID) =>
        m_mapNpc.Values.FirstOrDefault(npc => !npc.IsDie() && npc.GetMapNpcData().dwNpcDataID == npcDataID);

    /// <summary>The visible enemy nearest to the line of the player's gun, if one is inside the auto-aim cone.</summary>
    public gsCharacter? GetAutoAimToCharacter()
    {
        if (m_pMainCharacter.GetInterface().GetAvatarDef() is not { } tank) return null;

        var barrel = tank.mLogicUpDownTF.Forward;
        var turret = tank.mLogicPaoTaTF.Position;
        gsCharacter? best = null;
        float bestAngle = cAutoAinCharAngle;
        foreach (var (_, character) in m_mapCharacter)
        {
            if (!character.IsVisible() || !m_pMainCharacter.IsSelfEnemy(character)) continue;
            float angle = Vectors.Angle(barrel, character.GetInterface().GetAutoAimPos() - turret);
            if (angle < bestAngle) (best, bestAngle) = (character, angle);
        }

        if (best is not null) EngineLog.Info($"夹角： {bestAngle:G7}");
        return best;
    }

    private gsNpc? _GetCharacterByPos(Vector2 pos) => m_mapNpc.Values.Concat(m_mapCharacter.Values).FirstOrDefault(actor =>
    {
        var offset = Vector2.Abs(actor.GetPos() - pos);
        return offset.X < CUtility.GRID_WIDTH && offset.Y < CUtility.GRID_HEIGHT;
    });
}

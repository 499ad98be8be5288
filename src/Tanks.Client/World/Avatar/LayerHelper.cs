/*
 * Keeps the engine's layers as integers of two kinds that must not be mixed: layer numbers, looked
 * up by name, and bit masks combined from them. Ground, for example, shifts TerrainLayer into a
 * mask itself, whereas TerrainColLayer already is one. The static constructor fills them before a
 * layer field is first used, and they are filled again when the engine loop stops.
 */
namespace Tanks.Client.World;

/// <summary>
/// The collider tags, layer numbers and layer masks that the whole client shares. The scripts may change the numbers.
/// </summary>
public static class LayerHelper
{
    public const string cTagCameraDis = "Camera";
    public const string cTagTankQianJia = "QianJia";
    public const string cTagTankCeJia = "CeJia";
    public const string cTagTankHouJia = "HouJia";
    public const string cTagTankDeathCollider = "DeathCollider";
    public const string cTagTankMainCollider = "TankMainCollider";
    public const string cTagTerrain = "Terrain";

    public static int TerrainLayer;
    public static int DefaultLayer;
    public static int BackgroundLayer;
    public static int PlayerLayer;
    public static int OtherPlayerLayer;
    public static int TankPartCLayer;
    public static int MainCharTankPartLayer;
    public static int TankCLayer;
    public static int SceneObjLayer;
    public static int BulletLayer;
    public static int ShenfuLayer;
    public static int AttackWallLayer;
    public static int TankShowLayer;
    public static int SceneInitObjLayer;

    /// <summary>
    /// From here on the values are masks with one bit per layer, to be used as they are and not
    /// shifted again.
    /// </summary>
    public static int BulletColLayer;
    public static int BulletHitLayer;
    public static int SceneObjColLayer;
    public static int TerrainColLayer;
    public static int AutoAimColLayer;
    public static int CamHitOtherColLayer;
    public static int UIAimColLayer;
    public static int UIAimPosColLayer;
    public static int SceneInitObjColLayer;

    static LayerHelper()
    {
        LookUpLayers();
        // Static fields outlive a stop of the loop, so changed numbers would stay in force; this
        // puts the looked-up ones back.
        EngineLoop.Stopped += LookUpLayers;
    }

    /// <summary>The mask of the given layers. An unknown layer (-1) takes bit 31.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        // Layers 3 and 5, for example, give 8 | 32 = 40. No layers give 0, which matches nothing.
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << layer;
        return mask;
    }

    private static void LookUpLayers()
    {
        // The numbers must be read before the masks below, which are computed from them just once:
        // a number changed later leaves its masks as they were.
        TerrainLayer = Layers.IndexOf("TerrainObj");
        DefaultLayer = Layers.IndexOf("Default");
        BackgroundLayer = Layers.IndexOf("Background");
        PlayerLayer = Layers.IndexOf("Player");
        OtherPlayerLayer = Layers.IndexOf("OtherPlayer");
        TankPartCLayer = Layers.IndexOf("TankPartCollider");
        MainCharTankPartLayer = Layers.IndexOf("MainCharCollider");
        TankCLayer = Layers.IndexOf("TankCollider");
        SceneObjLayer = Layers.IndexOf("SceneObj");
        BulletLayer = Layers.IndexOf("Bullet");
        ShenfuLayer = Layers.IndexOf("Shenfu");
        AttackWallLayer = Layers.IndexOf("AttackWall");
        TankShowLayer = Layers.IndexOf("ShowTankModel");
        SceneInitObjLayer = Layers.IndexOf("SceneInitObj");

        // An inverted mask takes in every layer except those listed, so a newly added layer is
        // included unless it is named here.
        BulletColLayer = ~Mask(BulletLayer, TankCLayer, PlayerLayer, OtherPlayerLayer, ShenfuLayer, AttackWallLayer);
        BulletHitLayer = Mask(TerrainLayer, TankPartCLayer, SceneInitObjLayer, SceneObjLayer, DefaultLayer);
        SceneObjColLayer = Mask(TerrainLayer, BackgroundLayer);
        TerrainColLayer = Mask(TerrainLayer);
        AutoAimColLayer = Mask(DefaultLayer, TankPartCLayer, SceneObjLayer);
        CamHitOtherColLayer = ~Mask(OtherPlayerLayer, PlayerLayer, BulletLayer);
        // Copies the value, so a later change to BulletColLayer does not carry over.
        UIAimColLayer = BulletColLayer;
        UIAimPosColLayer = Mask(TerrainLayer, DefaultLayer, TankPartCLayer);
        SceneInitObjColLayer = Mask(SceneInitObjLayer);
    }
}

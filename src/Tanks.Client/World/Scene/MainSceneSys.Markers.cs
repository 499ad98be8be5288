namespace Tanks.Client.World;

// What is drawn on the ground of a battle map: its border and its flag zones.
public sealed partial class MainSceneSys
{
    private const float FlagRayHeight = 100;
    private const float FlagRayLength = 1000;

    /// <summary>How far inside the zone's true edge its ring is drawn.</summary>
    private const float FlagRingInset = 1;

    private SceneObject? mFlagObj;

    public void DealMapZoneCmd(stTankMapZoneClientCmd cmd)
    {
        if (cmd.zonetype != (int)Zonetype.ZONE_HOLD_FLAG) return;
        foreach (var zone in cmd.info) _SetFlagZoneInfo(zone);
    }

    public void SetMapSideMesh()
    {
        if (mClientMapData is null) return;
        var border = _CreateMiscObject($"MapSideMesh/MapSide_{mClientMapData.mResourceName}.prefab", null);
        border?.Get<MapSideMeshMgr>()?.GenerateMapSide();
    }

    private static SceneObject? _CreateMiscObject(string fileName, SceneObject? parent)
    {
        var instance = (CResourceSys.Instance.GetMiscRes(fileName) as Template)?.Instantiate(parent);
        instance?.ResetLocalPose();
        return instance;
    }

    private void _SetFlagZoneInfo(stTankZoneInfo zone)
    {
        var position = new Vector3(zone.posx * cAvatarDef.S2CFloatTrans, FlagRayHeight, -zone.posy * cAvatarDef.S2CFloatTrans);
        if (Physics.Raycast(new Ray(position, Vectors.Down), out var hit, FlagRayLength, LayerHelper.TerrainColLayer))
        {
            position.Y = hit.Point.Y;
        }

        var ring = new SceneObject("FlagRangeObj") { Position = position };
        ring.Add<FlagRangeMeshMono>().CreateFlagRangeMesh(zone.width * cAvatarDef.S2CFloatTrans - FlagRingInset);
        mFlagObj = _CreateMiscObject("Flag/Flag.prefab", ring);
        UIRadarSystem.Instance.SetFlagPosData(position);
    }

    // The rings belong to the map's scene and go with it.
    private void _ClearFlagData()
    {
        mFlagObj?.Destroy();
        mFlagObj = null;
    }
}

using System.Text;

namespace Tanks.Testing;

/// <summary>
/// A plain map for tests, so that they neither wait for the game's own map nor break when it is redrawn. It is level, 320 units a
/// side, and empty within 50 units of <see cref="Start"/>. Positions are on the map: world (x, z) = (x, -y).
/// </summary>
public static class ProvingGround
{
    public const float GroundHeight = 5;

    public static Vector2 Start => new(160, 200);

    /// <summary>
    /// The middle of a wall's south face. The wall is 40 long and 4 high; another runs south from its east end.
    /// </summary>
    public static Vector2 Wall => new(160, 100);

    /// <summary>Halfway up a slope of <see cref="SlopeDegrees"/> that rises to the north, 20 wide and 40 long.</summary>
    public static Vector2 Slope => new(40, 200);

    public static float SlopeDegrees => 10;

    /// <summary>Breakable 1, which vanishes.</summary>
    public static Vector2 Crate => new(260, 200);

    /// <summary>Breakable 2, which topples.</summary>
    public static Vector2 Tree => new(280, 200);

    private static string Scene => $$"""
        { "name": "ProvingGround", "children": [{ "name": "SceneRoot", "position": [0, {{GroundHeight}}, 0], "children": [
          { "name": "Ground", "layer": "TerrainObj", "tag": "Terrain", "position": [160, -1, -160],
            "components": { {{Box(328, 2, 328)}} } },
          { "name": "Slope", "layer": "TerrainObj", "position": [40, 3, -200], "rotation": [-{{SlopeDegrees}}, 0, 0],
            "components": { {{Box(20, 1, 40)}} } },
          { "name": "Wall", "layer": "SceneObj", "position": [160, 2, -99.5], "components": { {{Box(40, 4, 1)}} } },
          { "name": "SideWall", "layer": "SceneObj", "position": [180.5, 2, -120], "components": { {{Box(1, 4, 40)}} } },
          { "name": "ShellWest", "position": [-21, 50, -160], "components": { {{Box(2, 140, 364)}} } },
          { "name": "ShellEast", "position": [341, 50, -160], "components": { {{Box(2, 140, 364)}} } },
          { "name": "ShellNorth", "position": [160, 50, 21], "components": { {{Box(364, 140, 2)}} } },
          { "name": "ShellSouth", "position": [160, 50, -341], "components": { {{Box(364, 140, 2)}} } },
          { "name": "ShellTop", "position": [160, 121, -160], "components": { {{Box(364, 2, 364)}} } },
          { "name": "ShellFloor", "position": [160, -21, -160], "components": { {{Box(364, 2, 364)}} } },
          { "name": "SceneObject", "children": [{ "name": "InitObject", "layer": "SceneInitObj", "children": [
            { "name": "Crate", "position": [260, 0, -200], "components": { {{Box(2, 6, 2)}},
              "SceneObjectMono": { "InitObjType": "EIOT_BreakableObj", "TriggerType": "ESOT_AddEffect" },
              "SceneObjTriggerAddEffect": { "TargetEffectID": {{EffectIds.GroundHit}} } } },
            { "name": "Unbreakable", "components": { "SceneObjectMono": {} } },
            { "name": "Tree", "position": [280, 0, -200], "components": { {{Box(1, 10, 1)}},
              "SceneObjectMono": { "InitObjType": "EIOT_BreakableObj", "TriggerType": "ESOT_PushEffect" },
              "SceneObjTriggerPushEffect": {} } }
          ] }] }
        ] }] }
        """;

    /// <summary>From now on the running client finds the proving ground when it loads that map.</summary>
    public static void Replace(uint mapId)
    {
        var map = CTableManagerSys.GetRecord<TankClientMap>(mapId)!;
        map.mWidth = map.mHeight = 320;
        AssetPackage.FromFiles((map.mResourceName + AssetFormats.SceneExtension, Encoding.UTF8.GetBytes(Scene)));
    }

    /// <summary>The world point at that height above a place on the level ground.</summary>
    public static Vector3 Above(Vector2 place, float height = 0) => new(place.X, GroundHeight + height, -place.Y);

    private static string Box(float x, float y, float z) => $$""" "BoxCollider": { "Size": [{{x}}, {{y}}, {{z}}] }""";
}

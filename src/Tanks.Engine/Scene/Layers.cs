namespace Tanks.Engine;

/// <summary>The names of the 32 layers. Bit n of a mask stands for layer n.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int All = ~0;
    public const int Default = 0;
    public const int Ui = 1;

    private static readonly string[] Names =
    [
        "Default", "UI", "TerrainObj", "Background", "Player", "OtherPlayer", "TankPartCollider", "MainCharCollider",
        "TankCollider", "SceneObj", "Bullet", "Shenfu", "AttackWall", "ShowTankModel", "SceneInitObj", "Distrotion",
    ];

    /// <summary>-1 for a name that no layer has.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>Empty for a layer that is not in use.</summary>
    public static string NameOf(int layer) => (uint)layer < Names.Length ? Names[layer] : "";

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << IndexOf(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;
}

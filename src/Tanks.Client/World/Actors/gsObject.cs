namespace Tanks.Client.World;

/// <summary>The root of everything that the server knows by id: actors, bag items and learnt skills.</summary>
public class gsObject
{
    /// <summary>The id of a released object, and of "nobody" in any field that holds an id.</summary>
    public const uint InvalidID = uint.MaxValue;

    public static float cTerrainZ;
    public static float cLowObjectLayZ;
    public static float cObjectLayZ;
    public static float cAboveObjectLayZ;
    public static float cEffectJumpFontZ;
    public static float cEffectHPMPZ;

    public uint m_dwID;
    public bool m_bDeleted;
    public string m_szName = "";

    static gsObject() => ResetDepths();

    public uint GetID() => m_dwID;

    public void SetID(uint id) => m_dwID = id;

    public virtual void SetDelete(bool deleted) => m_bDeleted = deleted;

    public virtual bool CanDelete() => m_bDeleted;

    public virtual bool IsDie() => false;

    public virtual string GetName() => m_szName;

    public virtual void SetName(string name) => m_szName = name;

    public virtual void Release() => m_dwID = InvalidID;

    /// <summary>Restores the layer depths, which the scripts may overwrite.</summary>
    internal static void ResetDepths()
    {
        cTerrainZ = 500;
        cLowObjectLayZ = 450;
        cObjectLayZ = 400;
        cAboveObjectLayZ = 100;
        cEffectJumpFontZ = 20;
        cEffectHPMPZ = 10;
    }
}

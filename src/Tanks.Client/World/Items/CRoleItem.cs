namespace Tanks.Client.World;

/// <summary>A stack of objects in the local player's bag.</summary>
public sealed class CRoleItem : gsObject
{
    private t_MObject? m_object;
    private ObjectBase? m_objectBase;

    /// <summary>Keeps a copy of the server's record.</summary>
    public void SetObject(t_MObject? record)
    {
        if (record is null) return;
        m_object = new t_MObject { qwThisID = record.qwThisID, dwObjectID = record.dwObjectID, dwNum = record.dwNum };
        m_objectBase = CTableManagerSys.GetObjectBase(record.dwObjectID);
    }

    public uint GetObjectThisID() => m_object?.qwThisID ?? 0;

    public uint GetObjectID() => m_object?.dwObjectID ?? 0;

    public uint GetObjectNum() => m_object?.dwNum ?? 0;

    public void SetObjectNum(uint count) => m_object?.dwNum = count;

    public ObjectBase? GetObjectBase() => m_objectBase;
}

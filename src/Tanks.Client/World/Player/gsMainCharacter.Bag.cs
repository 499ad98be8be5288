namespace Tanks.Client.World;

// The bag. New objects come by way of the scripts; removals and counts come from the server.
public sealed partial class gsMainCharacter
{
    /// <summary>In the order of arrival.</summary>
    private readonly List<CRoleItem> m_listItem = [];

    /// <summary>Object table id to the total count of that kind.</summary>
    private readonly Dictionary<uint, uint> m_dicItemNumInx = [];

    /// <summary>Adds an object, or replaces the one that has the same instance id.</summary>
    public void AddItem(t_MObject record, byte actionType)
    {
        if (_FindItem(record.qwThisID) is not { } item) m_listItem.Add(item = new CRoleItem());
        item.SetObject(record);
        _OnBagChanged(ESysEvent.EventItemAdd);
    }

    public void RemoveItem(uint thisID)
    {
        if (_FindItem(thisID) is { } item) m_listItem.Remove(item);
        _OnBagChanged(ESysEvent.EventItemRemove);
    }

    public void RefItemCount(uint thisID, uint count)
    {
        _FindItem(thisID)?.SetObjectNum(count);
        _OnBagChanged(ESysEvent.EventItemNumChanged);
    }

    public List<CRoleItem> GetBagItemList() => m_listItem;

    public uint GetBagObjectNum(uint objectID) => m_dicItemNumInx.GetValueOrDefault(objectID);

    public CRoleItem? GetBagObject(uint objectID) => m_listItem.Find(item => item.GetObjectID() == objectID);

    public bool HasAutoSellItem() =>
        m_listItem.Exists(item => item.GetObjectBase()?.dwType == (uint)enumItemType.eItemType_useDirect);

    public void UseItem(uint thisID, uint userID) => UseItemWithNum(thisID, userID, 1);

    public void UseItemWithNum(uint thisID, uint userID, uint count) =>
        NetSys.Instance.SendCmd(new stUseObjectPropertyClientCmd { qwThisID = thisID, dwNumber = count, dwUserID = userID });

    private CRoleItem? _FindItem(uint thisID) => m_listItem.Find(item => item.GetObjectThisID() == thisID);

    private void _OnBagChanged(ESysEvent change)
    {
        _UpdateItemNumInx();
        EventDispatcher.TriggerEvent(change);
    }

    private void _UpdateItemNumInx()
    {
        m_dicItemNumInx.Clear();
        foreach (var item in m_listItem)
        {
            m_dicItemNumInx[item.GetObjectID()] = GetBagObjectNum(item.GetObjectID()) + item.GetObjectNum();
        }
    }

    /// <summary>Empties the bag at logout, without any event.</summary>
    private void _ClearBag()
    {
        m_listItem.Clear();
        _UpdateItemNumInx();
    }
}

namespace Tanks.Client.World;

// Picking up what lies on the ground.
public sealed partial class gsMainCharacter
{
    /// <summary>Automatic pick-up leaves an item alone for this long after asking for it or setting out towards it.</summary>
    private const uint PickRetryMs = 1000;

    private List<CItem>? mVecPickItems;

    public enum enumPickUpResult
    {
        ePickUpResult_Succeeded = 0,
        ePickUpResult_TooFar = 1,
        ePickUpResult_TimeError = 2,
        ePickUpResult_Other = 3,
    }

    /// <summary>Whether the item's pick rule lets the player have it.</summary>
    public bool IsItemOwner(CItem? item) => item?.GetPickType() switch
    {
        1 or 6 or 7 => true,
        CItem.PickByUser => item.GetOwner() == 0 || item.GetOwner() == GetUserID(),
        CItem.PickByCountry => item.GetOwner() == 0 || item.GetOwner() == GetCountry(),
        _ => false,
    };

    public enumPickUpResult PickUpItem(CItem? item)
    {
        if (item is null) return enumPickUpResult.ePickUpResult_Other;
        if (!_IsInReach(item)) return enumPickUpResult.ePickUpResult_TooFar;
        if (!IsItemOwner(item)) return enumPickUpResult.ePickUpResult_Other;
        PickUpItem([item]);
        return enumPickUpResult.ePickUpResult_Succeeded;
    }

    /// <summary>Asks the server for all the items, without any check.</summary>
    public void PickUpItem(List<CItem> items)
    {
        foreach (var item in items) item.m_LastSendPickCmdTime = Now;
        NetSys.Instance.SendCmd(
            new stPickUpItemPropertyClientCmd { num = (ushort)items.Count, info = [.. items.Select(item => item.GetID())] });
    }

    public void TryPickUpItem(CItem? item)
    {
        if (item is null) return;
        m_RunEvent.target = enumTargetType.eTargetType_Item;
        m_RunEvent.id = item.GetID();
        m_RunEvent.pt = item.GetGridPos();
        m_RunEvent.speed = 1;
        m_RunEvent.eventtype = enumEventType.eEventType_PickUp;
        item.m_LastTryPickTime = Now;
    }

    /// <summary>One step of automatic pick-up. The world keeps no register of ground items, so there is no candidate.</summary>
    public bool RunAutoPickup(int range)
    {
        if (range < 0) return false;
        (mVecPickItems ??= []).Clear();
        return _PickUpOneOf(mVecPickItems);
    }

    /// <summary>Asks for the first candidate that is ready, or else sets out for the first that is out of reach.</summary>
    internal bool _PickUpOneOf(List<CItem> candidates)
    {
        CItem? distant = null;
        foreach (var item in candidates)
        {
            if (!IsItemOwner(item)) continue;
            if (!_IsInReach(item))
            {
                distant ??= item;
            }
            else if (Now - item.m_LastSendPickCmdTime > PickRetryMs && Now - item.m_LastTryPickTime > PickRetryMs)
            {
                PickUpItem([item]);
                return true;
            }
        }
        TryPickUpItem(distant);
        return distant is not null;
    }

    private bool _IsInReach(CItem item) => MainSceneSys.Scene_GetDis(m_ptGrid, item.GetGridPos()) <= item.GetPickRange();

    private void _RunPickUpEvent()
    {
        ClearRunEvent();
        ClearPath();
    }
}

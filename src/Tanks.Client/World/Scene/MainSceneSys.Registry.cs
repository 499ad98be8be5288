namespace Tanks.Client.World;

// The actors of the current map, in the order of their arrival.
public sealed partial class MainSceneSys
{
    private readonly OrderedDictionary<uint, gsNpc> m_mapNpc = [];

    /// <summary>Holds the local player too, but does not own it.</summary>
    private readonly OrderedDictionary<uint, gsCharacter> m_mapCharacter = [];

    public gsCharacter? FindCharacterByID(uint id) => m_mapCharacter.TryGetValue(id, out var character) ? character : null;

    public gsNpc? FindNpcByID(uint id) => m_mapNpc.TryGetValue(id, out var npc) ? npc : null;

    public gsNpc? FindNpcAndCharacter(uint id, bool isNpc) => isNpc ? FindNpcByID(id) : FindCharacterByID(id);

    public gsCharacter? FindCharacterByCampID(byte campID) => m_mapCharacter.Values.FirstOrDefault(c => c.GetCampID() == campID);

    public OrderedDictionary<uint, gsCharacter> GetAllCharacter() => m_mapCharacter;

    public gsCharacter[] GetAllCharacterGroup() => [.. m_mapCharacter.Values];

    public bool IsMainRole(uint idType, uint id) =>
        idType == (uint)enumMapDataType.MAPDATATYPE_USER && id == m_pMainCharacter.GetID();

    /// <summary>Installs the local player from the main user data message; false when its id was already registered.</summary>
    public bool AddMainCharacter(byte param, byte[] message)
    {
        var cmd = new stMainUserMobileDataClientCmd();
        cmd.UnPack(message);
        bool isNew = !m_mapCharacter.ContainsKey(cmd.data.dwUserTempID);
        if (!isNew) CallScript(ScriptCalls.CreateTank);
        AddMainCharacter(cmd.gsKey, cmd.data);
        return isNew;
    }

    public void AddMainCharacter(uint sequence, stMainUserMobileData data)
    {
        m_pMainCharacter.SetMainAttrib(sequence, data);
        _Evict(data.dwUserTempID);
        m_mapCharacter[data.dwUserTempID] = m_pMainCharacter;
        _ForceUpdateMainPos();
    }

    /// <summary>Adds a player's tank, or updates it when its id is known.</summary>
    public gsNpc? AddCharacter(uint sequence, stMapUserMobileDataPos? data)
    {
        if (data is null || m_pMainCharacter.GetID() == gsObject.InvalidID) return null;

        if (FindCharacterByID(data.dwUserTempID) is { } known)
        {
            var update = new stAddUserAndPosMapScreenStateMobileClientCmd { gsKey = sequence };
            update.data.CopyData(data);
            known.PushCommand(update);
            return known;
        }

        if (data.dwUserTempID == m_pMainCharacter.GetID())
        {
            m_pMainCharacter.SetCharaAttrib(sequence, data);
            return m_mapCharacter[data.dwUserTempID] = m_pMainCharacter;
        }

        if (!IsInFightScene() && !NewGuideSystem.Instance.PropIsInGuideScene)
        {
            LoggerHelper.Warning("不在战斗场景中，创建新的角色，有问题，角色名字： " + data.username);
            return null;
        }

        var character = new gsCharacter();
        character.SetCharaAttrib(sequence, data);
        character.UpdateGridPosition(new Vector2(data.x, data.y));
        m_mapCharacter[data.dwUserTempID] = character;
        // Sight shows it: at once when it is a friend.
        character.SetVisible(false);
        OnAddNewCharacter(character);
        return character;
    }

    public void OnAddNewCharacter(gsCharacter character)
    {
        _ChangeAllCharacterSightRelation();
        UIRadarSystem.Instance.AddNewCharToScene(character);
    }

    /// <summary>Marks the character; the next world run releases it.</summary>
    public bool RemoveCharacter(stRemoveUserMapScreenClientCmd cmd)
    {
        m_pMainCharacter.SetAutoFindPath(false, true);
        if (FindCharacterByID(cmd.dwUserTempID) is not { } character) return false;
        return character == m_pMainCharacter || character.PushCommand(cmd);
    }

    public gsNpc AddNpc(uint sequence, stMapNpcDataPos data, bool isCached)
    {
        if (FindNpcByID(data.dwMapNpcDataPosition) is { } known)
        {
            if (!isCached) known.PushCommand(new stAddMapNpcAndPosMapScreenStateClientCmd { gsKey = sequence, data = data });
            return known;
        }

        var npc = new gsNpc();
        npc.SetAttrib(sequence, data);
        return m_mapNpc[data.dwMapNpcDataPosition] = npc;
    }

    public bool RemoveNpc(stRemoveMapNpcMapScreenClientCmd cmd) =>
        FindNpcByID(cmd.dwMapNpcDataPosition)?.PushCommand(cmd) ?? false;

    /// <summary>Moves a character to a new id, in place of any other that has it.</summary>
    public void ChangeCharacterID(uint oldID, uint newID)
    {
        if (oldID == newID || !m_mapCharacter.Remove(oldID, out var character)) return;

        bool evicted = _Evict(newID);
        character.SetTempID(newID);
        character.SetID(newID);
        m_mapCharacter[newID] = character;
        UIHeadBoardSystem.Instance.MoveHeadBoard(oldID, newID);
        m_pMainCharacter.RenameSightSource(oldID, newID);
        if (evicted) _ChangeAllCharacterSightRelation();
    }

    /// <summary>The server names the computer-driven tanks whose contacts this client reports.</summary>
    public void ChangeAllCharacterSightCtrl(stSetUserControlAIClientCmd cmd)
    {
        foreach (var (id, character) in m_mapCharacter)
        {
            if (character != m_pMainCharacter) character.SetIsSelfCtrlSight(cmd.mCtrlAIList.Contains(id));
        }
    }

    public void HideAllChar()
    {
        foreach (var character in m_mapCharacter.Values) character.SetVisible(false);
    }

    public void SetAllChatacter(stUserTankTeamInfoClientCmd cmd) { }

    /// <summary>Releases the remote character whose id is about to be taken; false when there is none.</summary>
    private bool _Evict(uint id)
    {
        if (FindCharacterByID(id) is not { } holder || holder == m_pMainCharacter) return false;
        holder.Release();
        m_pMainCharacter.DropSightSource(id);
        return true;
    }

    private void _ChangeAllCharacterSightRelation()
    {
        if (PropIsFightRealEnd) return;
        foreach (var character in m_mapCharacter.Values) character.ChangeAllFriendAndEnemy();
    }
}

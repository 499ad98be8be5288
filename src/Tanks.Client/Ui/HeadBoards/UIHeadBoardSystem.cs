// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UIHeadBoardSystem : UISystem<UIHeadBoardSystem>
{
    public void CreateHeadBoard(uint id, SceneObject? head, gsNpc owner) { }
    public bool IsHasHeadBoard(uint id) => false;
    public void DestroyHeadBoard(uint id) { }

    /// <summary>Keeps a board, as it is, under the new id of its actor.</summary>
    public void MoveHeadBoard(uint oldID, uint newID) { }

    public void SetHeadBoardVisible(uint id, bool visible) { }
    public void SetHeadBoardJustShowHp(uint id) { }
    public void SetHeadNameAndColor(uint id, string name, Color color) { }
    public void SetHeadVipSign(uint id, int vipLevel) { }
    public void SetHeadTankLevel(uint id, uint level) { }
    public void SetHeadTankType(uint id, uint tankType, bool isEnemy, bool isElite) { }
    public void SetHeadHpColor(uint id, Color color) { }
    public void SetHeadHpValue(uint id, ulong curHp, ulong maxHp, ulong decHp) { }
    public void PopBattleMsg(uint id, PopHeadMsgType type, int change, uint targetID) { }
    public void SetAlphaOnDead(uint id) { }
    public void SetAlphaOnRecover(uint id) { }
    public void SetRevengeInfo(uint id, bool visible) { }
    public void SetHeadTankLight(uint id, string spriteName) { }
}

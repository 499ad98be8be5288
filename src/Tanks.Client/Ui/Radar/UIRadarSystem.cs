// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UIRadarSystem : UISystem<UIRadarSystem>
{
    public void AddNewCharToScene(gsCharacter character) { }
    public void SetFlagPosData(Vector3 position) { }
    public void OnFriendQuickTalkCmd(gsCharacter speaker) { }
    public void SetRevengeInfo(uint id) { }
    public void CancelRevengeInfo(uint id) { }
}

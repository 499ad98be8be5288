// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes attackers, health changes and a request to clear; the bodies are empty.
/// </summary>
public sealed class UITankFightUnderAttackSystem : UISystem<UITankFightUnderAttackSystem>
{
    public void SetAttackInfo(gsCharacter attacker) { }
    public void ClearAllAttInfo() { }
    public void DealMainCharFloatHp(int changNum) { }
}

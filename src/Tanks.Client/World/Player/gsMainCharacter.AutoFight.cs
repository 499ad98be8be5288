// SHELL: not filled yet
namespace Tanks.Client.World;

// The automatic fight.
public sealed partial class gsMainCharacter
{
    internal float m_fReturnBattleTime;

    public enum enmAutoAttackObjectType
    {
        eAutoAttack_Summon = 1,
        eAutoAttack_Character = 2,
    }

    public bool IsAutoAttack() => false;

    public bool IsAutoCastStroke() => false;

    public void SwitchAutoKillSummon(bool on) { }

    public void SwitchAutoCastStroke(bool on) { }

    private void CheckBackToBattle() { }

    private void _RunAutoAttack(enmAutoAttackObjectType kind) { }
}

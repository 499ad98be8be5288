// SHELL: not filled yet
namespace Tanks.Client.Quest;

public sealed class NewGuideSystem : GameSystem<NewGuideSystem>
{
    public bool PropIsInGuideScene { get; set; }

    public void AddAllCharacter() { }
    public void HandleGuideCmd(stSetTiliDataClientCmd cmd) { }
    public void OnSkillHit(gsNpc attacker, gsNpc target, eAttackPart part, Vector3 point) { }
}

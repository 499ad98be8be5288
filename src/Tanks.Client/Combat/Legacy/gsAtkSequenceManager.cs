// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class gsAtkSequenceManager
{
    public static gsAtkSequenceManager Instance => Singleton<gsAtkSequenceManager>.Instance;

    public void Init() { }
    public void TriggerAtkSequence(gsNpc pCaster, byte bySequence, gsNpc target, eAttackPart part, Vector3 targetPos) { }
}

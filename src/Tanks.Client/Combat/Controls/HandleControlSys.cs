// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class HandleControlSys : GameSystem<HandleControlSys>
{
    public EStickCtrlMode PropCurStickMode { get; set; }

    public bool PropIsStickBackNormal { get; set; }
}

// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class HandleControlSys : GameSystem<HandleControlSys>
{
    public EStickCtrlMode PropCurStickMode { get; set; }

    public bool PropIsStickBackNormal { get; set; }

    public cAvatar? PropCurCtrlAvatar { get; set; }

    internal bool IsTankMoveEnabled { get; private set; }

    public void SetControlEnable(bool enable) => SetTankMoveEnable(enable);

    public void SetTankMoveEnable(bool enable) => IsTankMoveEnabled = enable;

    public void ResetHandleCtrlData() => PropCurCtrlAvatar = null;
}

namespace Tanks.Client.Ui;

/// <summary>Where the arrows and the floating numbers hang.</summary>
public sealed class UITankFightUnderAttackCtrl : CBaseDlgCtrl
{
    public Widget WigetAttackDirTip = null!;
    public Widget WigetDamageNumTip = null!;
}

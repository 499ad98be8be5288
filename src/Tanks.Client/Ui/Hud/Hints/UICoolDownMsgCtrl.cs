namespace Tanks.Client.Ui;

/// <summary>A row of the buff list.</summary>
public sealed class UICoolDownMsgCtrl : CBaseUICtrl
{
    public Label LabelBuffName = null!;
    public Label LabelBuffCDTime = null!;
    public Sprite SpriteBuffBg = null!;
}

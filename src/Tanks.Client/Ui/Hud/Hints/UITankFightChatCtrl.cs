namespace Tanks.Client.Ui;

/// <summary>A received line of the quick chat.</summary>
public sealed class UITankFightChatCtrl : CBaseUICtrl
{
    public AlphaTween TweenAlphaParent = null!;
    public Label LabelChatContent = null!;
    public Sprite? SpriteChatIcon;
}

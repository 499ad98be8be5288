namespace Tanks.Client.Ui;

/// <summary>The tooltip of a skill. Its node is its top left corner.</summary>
public sealed class UIMapSkillTipCtrl : CBaseDlgCtrl
{
    public Sprite mSprite_BG = null!;
    public Picture mTex_SkillQuality = null!;
    public Picture mTex_SkillIcon = null!;
    public Label mLabel_SkillName = null!;
    public Label mLabel_SkillType = null!;
    public Label mLabel_SkillCD = null!;
    public Label mLabel_SkillDes = null!;
    public Widget BG = null!;
}

// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Offers calls to show a skill's tip at one of four corner positions and to hide it; the bodies
/// are empty.
/// </summary>
public sealed class TipsSys : UISystem<TipsSys>
{
    public enum enumTipsPos { eTopLeft, eTopRight, eBottomLeft, eBottomRight }
    public void ShowSkillTips(PointerListener listener, SkillBaseRecord record, enumTipsPos pos) { }
    public void ShowNullSkillTips(PointerListener listener, ESkillType skilltype, enumTipsPos pos) { }
    public void HideCurrent() { }
}

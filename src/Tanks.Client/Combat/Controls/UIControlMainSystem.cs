// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class UIControlMainSystem : UISystem<UIControlMainSystem>
{
    /// <summary>
    /// False until a caller sets it; setting it only stores the value and starts nothing here.
    /// </summary>
    public bool PropIsFightStart { get; set; }

    public void SetMiddleCtrlVisible(bool isVisible) { }

    public void StartCD(ESkillBtnType btnType, uint SkillID, uint cdTime, uint lefttime) { }
}

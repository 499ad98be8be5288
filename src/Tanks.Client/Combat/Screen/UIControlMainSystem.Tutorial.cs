/*
 * Lets a guided lesson reveal the controls step by step. Opening the screen in the tutorial hides
 * the listed controls after their handlers are set, so a control works as soon as its node is made
 * active. The getters return null and the show methods do nothing while the screen is closed.
 */
namespace Tanks.Client.Combat;

// The tutorial starts with the controls hidden, and points at them as it shows them one by one.
public sealed partial class UIControlMainSystem
{
    private const string TutorialShellIcon = "1202";
    private const uint TutorialShells = 100;

    public PointerListener? GetMainFireBtn() => View?.Evt_MainFire;

    public PointerListener? GetAutoAimBtn() => View?.Evt_AutoAim;

    public PointerListener? GetCrossBulletBtn() => View?.Evt_CrossBullet;

    public ControlStickMono? GetCtrlStick() => View?.ControlStickCtrl;

    public void ShowMainFireBtn() => View?.Evt_MainFire.Node.Active = true;

    public void ShowAutoAimBtn() => View?.Evt_AutoAim.Node.Active = true;

    public void ShowStickMove() => View?.ControlStickCtrl.Node.Active = true;

    public void ShowCrossBulletBtn()
    {
        if (View is not { } view) return;
        view.Evt_CrossBullet.Node.Active = true;
        SetUITexBySys(view.Texture_CrossBullet, eUITexType.eTexTypeSkillIcons, TutorialShellIcon);
        // The count has to be stored as well as shown, because the click handler refuses to shoot
        // at zero. It replaces whatever the tank's own limit gave.
        ShowCount(ShellButton(view), mLeftAp = TutorialShells);
        view.Sprite_CrossBulletCD.Node.Get<FillTween>()?.ResetToBeginning();
    }

    private static void _InitCtrlDataByNewGuide(UIControlMainCtrl view)
    {
        ReadOnlySpan<Component> hidden =
        [
            view.ControlStickCtrl, view.Evt_Hint, view.Evt_PassivitySkillOne, view.Evt_PassivitySkillTwo, view.Evt_Setting,
            view.Evt_ReportMsg, view.Evt_Horn, view.Evt_Voice, view.Evt_MainFire, view.Evt_FixBox, view.Evt_MemberSkill,
            view.Evt_CrossBullet, view.Evt_AutoAim,
        ];
        foreach (var control in hidden) control.Node.Active = false;
    }
}

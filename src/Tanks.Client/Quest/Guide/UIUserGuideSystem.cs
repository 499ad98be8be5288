// SHELL: not filled yet
namespace Tanks.Client.Quest;

/// <summary>
/// The condition and input handlers here have empty bodies, so a call to one returns without any
/// effect.
/// </summary>
public sealed class UIUserGuideSystem : UISystem<UIUserGuideSystem>
{
    public void OnCondition_CloseChangeMap(uint mapID) { }
    public void OnStick_Move() { }
    public void OnTouchPad_Move() { }
    public void OnCondition_JustAngle() { }
    public void OnCondition_AimTarget() { }
}

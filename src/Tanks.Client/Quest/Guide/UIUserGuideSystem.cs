// SHELL: not filled yet
namespace Tanks.Client.Quest;

public sealed class UIUserGuideSystem : UISystem<UIUserGuideSystem>
{
    public void OnCondition_CloseChangeMap(uint mapID) { }
}

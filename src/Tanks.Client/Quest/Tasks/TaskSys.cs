// SHELL: not filled yet
namespace Tanks.Client.Quest;

public sealed class TaskSys : GameSystem<TaskSys>
{
    public void ChangeLanguage() { }
    public void ClearPersonVar() { }
    public void AddGettedAward(uint awardID) { }
    public void DoQuestMenu(stMobileVisitNpcTradeClientCmd cmd) { }
    public void UpdateVarChange(stQuestVarsClientCmd cmd) { }
    public bool AddQuestVars(stQuestListClientCmd cmd) => false;
}

// SHELL: not filled yet
namespace Tanks.Client.Quest;

public sealed class TaskSys : GameSystem<TaskSys>
{
    public void ChangeLanguage() { }
}

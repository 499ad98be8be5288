// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class CTableManagerSys : GameSystem<CTableManagerSys>
{
    public static T? GetRecord<T>(uint id) where T : class => null;

    public void LoadTableCoFromLocal() { }

    public void ReloadAllTable() { }
}

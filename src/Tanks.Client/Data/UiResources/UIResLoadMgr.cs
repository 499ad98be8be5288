// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class UIResLoadMgr
{
    public static UIResLoadMgr Instance => Singleton<UIResLoadMgr>.Instance;

    public Asset? GetUIUseResLoad(uint uiDlgGuid, EUIResLoadType resType, string resName, string resPath) => null;

    public void DisposeAllUIResByDlgID(uint uiDlgGuid) { }

    public void ClearAllUseUIRes() { }
}

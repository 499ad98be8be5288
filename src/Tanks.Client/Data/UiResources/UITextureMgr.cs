// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class UITextureMgr
{
    public static UITextureMgr Instance => Singleton<UITextureMgr>.Instance;

    public void SetUITexToCtrl(uint uiDlgGuid, Picture uiTexCtrl, eUITexType eTexType, string strResName) { }

    public void DisposeAllTexsByDlgID(uint uiDlgGuid) { }

    public void ClearAllUITex() { }
}

// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes the revival command and a reset request; both bodies are empty.
/// </summary>
public sealed class UITankFightResurgenceSystem : UISystem<UITankFightResurgenceSystem>
{
    public void ReceiveDie(stOKReliveClientCmd cmd) { }
    public void ReliveResetData() { }
}

// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class BillboardSys : UISystem<BillboardSys>;

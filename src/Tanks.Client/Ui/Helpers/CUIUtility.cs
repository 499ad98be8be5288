// SHELL: not filled yet
namespace Tanks.Client.Ui;

public static partial class CUIUtility
{
    public static void ResetUiUnloadFlag() { }
}

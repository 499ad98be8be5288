// SHELL: not filled yet
namespace Tanks.Client.Combat;

public enum EStickCtrlMode
{
    eStickMode_None,
    eStickMode_One,
    eStickMode_Two,
}

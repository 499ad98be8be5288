// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class ObjectBase
{
    public string strName = "";
}

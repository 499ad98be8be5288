// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class ClientYuyanBao
{
    public string desc = "";

    public string descEnglish = "";
}

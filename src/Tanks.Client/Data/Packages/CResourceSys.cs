// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class CResourceSys : GameSystem<CResourceSys>
{
    public byte[]? GetLuaFileResByte(string name) => null;

    public List<string>? GetForbidWordGroup() => null;
}

namespace Tanks.Client.World;

/// <summary>The states of the role-data reports that the world makes to the platform.</summary>
internal static class RoleReport
{
    public const string Created = "createrole";
    public const string Entered = "enter";
    public const string LevelUp = "levelup";
}

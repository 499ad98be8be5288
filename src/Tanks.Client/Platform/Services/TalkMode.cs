namespace Tanks.Client.Platform;

/// <summary>Who may talk in a voice channel.</summary>
public enum TalkMode
{
    Freedom = 0,
    AdministratorOnly = 1,
}

namespace Tanks.Desktop;

/// <summary>The game cannot start here. The message is one line that tells the player what to do about it.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    public const int ExitCode = 1;
}

namespace Tanks.Client.World;

/// <summary>How far an actor's death has come.</summary>
public enum enumDiePhrase
{
    /// <summary>Alive, or dead and not yet dying.</summary>
    eDiePhraseNone = 0,
    eDiePhraseActDie = 1,
    eDiePhraseActVanish = 2,
    eDiePhraseEnd = 3,
}

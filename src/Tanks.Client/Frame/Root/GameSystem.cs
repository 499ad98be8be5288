namespace Tanks.Client.Frame;

/// <summary>A game system that is created on first use and dropped when it is finalised.</summary>
public abstract class GameSystem<TSelf> : GameSystemBase where TSelf : GameSystem<TSelf>, new()
{
    public static TSelf Instance => Singleton<TSelf>.Instance;

    /// <summary>The system if there is one: for code that runs during tear-down and must not bring it back.</summary>
    public static TSelf? Existing => Singleton<TSelf>.Existing;

    /// <summary>Drops the singleton, so the rest of an override must not go through <see cref="Instance"/>.</summary>
    public override void SysFinalize()
    {
        base.SysFinalize();
        Singleton<TSelf>.Drop();
    }
}

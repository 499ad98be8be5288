namespace Tanks.Client.Frame;

/// <summary>A screen system that is created on first use and dropped when it is finalised.</summary>
public abstract class UISystem<TSelf> : UISystemBase where TSelf : UISystem<TSelf>, new()
{
    public static TSelf Instance => Singleton<TSelf>.Instance;

    /// <inheritdoc cref="GameSystem{TSelf}.Existing"/>
    public static TSelf? Existing => Singleton<TSelf>.Existing;

    /// <inheritdoc cref="GameSystem{TSelf}.SysFinalize"/>
    public override void SysFinalize()
    {
        base.SysFinalize();
        Singleton<TSelf>.Drop();
    }
}

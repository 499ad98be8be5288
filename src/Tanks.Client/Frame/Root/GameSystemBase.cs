namespace Tanks.Client.Frame;

/// <summary>The life cycle of a game system. An override calls the base first.</summary>
public abstract class GameSystemBase
{
    public virtual void SysInitial() => AddAllEvents();

    public virtual void SysUpdate() { }

    public virtual void SysFinalize() => RemoveAllEvents();

    public virtual void AddAllEvents() { }

    public virtual void RemoveAllEvents() { }

    /// <summary>Drops the data of one session, on the way back to the login screen.</summary>
    public virtual void ClearSysData() { }

    /// <summary>The data tables have loaded.</summary>
    public virtual void PreloadRes() { }
}

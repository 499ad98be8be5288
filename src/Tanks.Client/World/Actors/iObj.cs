namespace Tanks.Client.World;

/// <summary>Something shown in the 3D world on behalf of a logic object. Positions are on the map plane.</summary>
public class iObj
{
    private object? mLogicObj;

    /// <summary>The actor that this object shows, if any.</summary>
    public object? PropLogicObj
    {
        get => mLogicObj;
        set => mLogicObj = value;
    }

    public virtual int GetObjType() => 0;

    public virtual void Run(long elapsed) { }

    public virtual void SetPos(Vector2 pt) { }

    public virtual Vector2 GetPos() => Vector2.Zero;

    /// <summary>The heading in hundredths of a degree.</summary>
    public virtual int GetDir() => 0;
}

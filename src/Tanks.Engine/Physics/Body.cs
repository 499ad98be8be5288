namespace Tanks.Engine;

/// <summary>
/// Makes the colliders on and below its node one moving thing whose overlaps are reported to that node's components. There are
/// no dynamics: the game places its bodies itself.
/// </summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body has contacts only with bodies that are not, and with triggers.</summary>
    public bool Kinematic;

    protected override void Awake()
    {
        foreach (var collider in Node.GetAllInChildren<Collider>(includeInactive: true)) collider.FindBody();
    }
}

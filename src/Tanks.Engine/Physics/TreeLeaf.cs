using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>An item with a box around it, as a <see cref="BoundsTree{T}"/> stores it.</summary>
internal sealed class TreeLeaf<T>(T item) : IDynamicTreeProxy
{
    public T Item { get; } = item;

    public JBoundingBox WorldBoundingBox { get; set; }

    /// <summary>The centre of the item's own box when the stored one was last made round it.</summary>
    public Vector3 PlacedAt { get; set; }

    public JVector Velocity => JVector.Zero;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;
}

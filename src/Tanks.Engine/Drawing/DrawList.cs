using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>What one camera sees, in the order in which it is drawn.</summary>
public sealed class DrawList
{
    /// <summary>A narrower view than this magnifies, and so shows small detail that much further away.</summary>
    private const float PlainFieldOfView = 45;

    private readonly List<Item> _items = [];

    /// <summary>
    /// Whether a solid thing that reaches behind the eye or beyond the far plane is put in the order by the middle of the depths
    /// at which it can be seen, rather than by its box's middle; off, to compare.
    /// </summary>
    public static bool SortsByPartInView { get; set; } = true;

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Lets go of the renderers of the last view, which may be gone from the scene by the next.</summary>
    public void Clear() => _items.Clear();

    /// <param name="worldToClip">What to cull by, where only part of the camera's view is drawn; by default the whole view.</param>
    public void Collect(Camera camera, Matrix4x4? worldToClip = null)
    {
        _items.Clear();
        var frustum = new Frustum(worldToClip ?? camera.View * camera.Projection);
        var (eye, forward) = (camera.Node.Position, camera.Node.Forward);
        var zoom = MathF.Max(PlainFieldOfView / camera.FieldOfView, 1);
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var layer = renderer.Node.Layer;
            if ((camera.Mask & (1 << layer)) == 0 || !renderer.HasPicture) continue;
            if (renderer.Batch is { } batch && !batch.Draws(renderer, eye)) continue;
            var bounds = renderer.Bounds;
            if (!frustum.Touches(bounds)) continue;

            var depth = Vector3.Dot(bounds.Center - eye, forward);
            var reach = Vector3.Dot(Vector3.Abs(forward), bounds.Size) / 2;
            var nearest = depth - reach;
            if (camera.LayerCullDistances is { } limits && limits[layer] > 0 && nearest > limits[layer]) continue;
            if (renderer.DrawDistance > 0 && nearest > renderer.DrawDistance * zoom) continue;

            // Solid things go near to far, so that what they hide is never shaded; blended things need the opposite. A solid
            // thing whose box reaches behind the eye or beyond the far plane, such as the hills that ring a map, is seen only
            // between the two: by its box's middle it would come before the nearer things that hide most of it, and be shaded
            // under them.
            var queue = renderer.Material!.Queue;
            if (queue >= RenderQueues.Transparent) depth = -depth;
            else if (SortsByPartInView && (nearest < camera.Near || depth + reach > camera.Far))
                depth = (MathF.Max(nearest, camera.Near) + MathF.Min(depth + reach, camera.Far)) / 2;
            _items.Add(new Item(renderer, bounds, queue, depth, i));
        }
        _items.Sort();
    }

    /// <param name="Place">Settles ties, which keeps the order the same from frame to frame.</param>
    public readonly record struct Item(Renderer Renderer, Bounds Bounds, int Queue, float Depth, int Place) : IComparable<Item>
    {
        public int CompareTo(Item other) =>
            (Queue, Renderer.SortOrder, Depth, Place)
                .CompareTo((other.Queue, other.Renderer.SortOrder, other.Depth, other.Place));
    }
}

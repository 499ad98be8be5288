using System.Runtime.InteropServices;

namespace Tanks.Engine;

// Each fixed step finds what the boxes of the bodies overlap and reports it to both sides.
public static partial class Physics
{
    // The ground carries every tank all the time, and armour is there to be shot at: nobody wants to hear of either.
    private static readonly int QueryOnlyLayers = Layers.Mask("TerrainObj", "TankPartCollider", "UI");

    private static readonly List<BoxCollider> Boxes = [];
    private static readonly int[] IgnoredLayers = new int[Layers.Count];
    private static OrderedDictionary<(Collider, Collider), Vector3> _touching = [];
    private static OrderedDictionary<(Collider, Collider), Vector3> _touchedBefore = [];
    private static int _contactFrame;

    // Two boxes that overlapped and stand as they stood then overlap at the same place: a crowd of tanks that stand in each other
    // would otherwise be clipped against each other in every step.
    private static Dictionary<(Collider, Collider), Overlap> _overlaps = [];
    private static Dictionary<(Collider, Collider), Overlap> _overlapsBefore = [];

    /// <summary>Whether boxes that stand as they stood are taken as overlapping where they did; off, to compare.</summary>
    public static bool KeepsStandingOverlaps { get; set; } = true;

    /// <summary>Stops the contacts between two layers. Casts are not affected.</summary>
    public static void IgnoreLayerContacts(int layerA, int layerB)
    {
        IgnoredLayers[layerA & (Layers.Count - 1)] |= 1 << layerB;
        IgnoredLayers[layerB & (Layers.Count - 1)] |= 1 << layerA;
    }

    internal static void Step()
    {
        // A second step of one frame nearly always finds everything where the first left it.
        if (_contactFrame == Time.Frame && Moved.Count == 0)
        {
            foreach (var ((a, b), point) in _touching)
            {
                if (a.IsRunning && b.IsRunning) Report(ContactPhase.Stay, a, b, point);
            }

            return;
        }

        _contactFrame = Time.Frame;
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        FindContacts();
        foreach (var ((a, b), point) in _touchedBefore)
        {
            if (!_touching.ContainsKey((a, b))) Report(ContactPhase.Exit, a, b, point);
        }

        foreach (var ((a, b), point) in _touching)
        {
            if (a.IsRunning && b.IsRunning)
                Report(_touchedBefore.ContainsKey((a, b)) ? ContactPhase.Stay : ContactPhase.Enter, a, b, point);
        }
    }

    private static void FindContacts()
    {
        PlaceMoved();
        _touching.Clear();
        (_overlaps, _overlapsBefore) = (_overlapsBefore, _overlaps);
        _overlaps.Clear();
        foreach (var box in Boxes)
        {
            if (box.Leaf is null || !box.Body.IsAlive() || Layers.Contains(QueryOnlyLayers, box.Node.Layer)) continue;
            foreach (var other in _tree.Query(box.Bounds))
            {
                var foundFromOtherSide = other is BoxCollider && other.Body.IsAlive() && other.Serial < box.Serial;
                if (!foundFromOtherSide && CanTouch(box, other) && Overlaps(box, other, out var point))
                    _touching[(box, other)] = point;
            }
        }
    }

    private static bool Overlaps(BoxCollider box, Collider other, out Vector3 point)
    {
        if (other is not BoxCollider otherBox || !KeepsStandingOverlaps) return other.Overlaps(box.Box, out point);
        if (_overlapsBefore.TryGetValue((box, other), out var before) && before.Stands(box.Box, otherBox.Box))
        {
            _overlaps[(box, other)] = before;
            point = before.Point;
            return true;
        }

        if (!other.Overlaps(box.Box, out point)) return false;
        _overlaps[(box, other)] = new Overlap(box.Box, otherBox.Box, point);
        return true;
    }

    private static bool CanTouch(Collider own, Collider other) =>
        own.Body != other.Body
        && !Layers.Contains(QueryOnlyLayers | IgnoredLayers[own.Node.Layer & (Layers.Count - 1)], other.Node.Layer)
        && (own.IsTrigger || other.IsTrigger || own.Body is { Kinematic: false } || other.Body is { Kinematic: false });

    private static void Report(ContactPhase phase, Collider a, Collider b, Vector3 point)
    {
        Tell(new Contact(a, b, point));
        Tell(new Contact(b, a, point));

        void Tell(in Contact contact)
        {
            var node = contact.Own.Body?.Node ?? contact.Own.Node;
            for (var i = 0; i < node.Components.Count && node.ActiveInHierarchy; i++)
                node.Components[i].RaiseContact(phase, contact, a.IsTrigger || b.IsTrigger);
        }
    }

    private static void ClearContacts()
    {
        Boxes.Clear();
        _touching.Clear();
        _touchedBefore.Clear();
        _overlaps.Clear();
        _overlapsBefore.Clear();
        _contactFrame = 0;
        Array.Clear(IgnoredLayers);
    }

    private readonly record struct Overlap(OrientedBox Own, OrientedBox Other, Vector3 Point)
    {
        /// <summary>Whether both boxes are as they were to the bit, so that the overlap would come out the same.</summary>
        public bool Stands(in OrientedBox own, in OrientedBox other) => Same(Own, own) && Same(Other, other);

        private static bool Same(OrientedBox one, OrientedBox other) =>
            MemoryMarshal.AsBytes(new ReadOnlySpan<OrientedBox>(in one))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<OrientedBox>(in other)));
    }
}

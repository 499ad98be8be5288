namespace Tanks.Engine;

/// <summary>
/// Shows a mesh with a material at its node. Everything on the screen is one of these: models, particles, trails and the
/// batches of the interface. A camera draws them by queue, then <see cref="SortOrder"/>, then distance.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> EnabledRenderers = [];

    private Material? _ownMaterial;
    private int _slot = -1;

    /// <summary>The enabled renderers on active nodes, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => EnabledRenderers;

    /// <summary>May be shared with other renderers.</summary>
    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>May be shared with other renderers; see <see cref="OwnMaterial"/>.</summary>
    [Authored] public Material? Material { get; set; }

    /// <summary>Within one queue, lower is drawn first.</summary>
    [Authored] public int SortOrder { get; set; }

    /// <summary>Only opaque materials cast.</summary>
    [Authored] public bool CastShadows { get; set; } = true;

    [Authored] public bool ReceiveShadows { get; set; } = true;

    /// <summary>A promise that it never moves or changes, so that its shadow is drawn once and reaches any distance.</summary>
    [Authored] public bool Static { get; set; }

    /// <summary>The distance beyond which it is not drawn, for small detail; 0 for no limit.</summary>
    [Authored] public float DrawDistance { get; set; }

    /// <summary>The mesh's positions are world positions: the node's transform is not applied.</summary>
    [Authored] public bool WorldSpace { get; set; }

    /// <summary>The material, first replaced by a copy for this renderer alone unless it already is that copy.</summary>
    public Material? OwnMaterial => Material == _ownMaterial ? Material : Material = _ownMaterial = Material?.Copy();

    public Matrix4x4 MeshToWorld => WorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;

    /// <summary>The world-aligned box around the mesh.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(MeshToWorld);

    /// <summary>The batch that this renderer is a part of, or the whole of; see <see cref="StaticBatch"/>.</summary>
    public StaticBatch? Batch { get; internal set; }

    /// <summary>Whether it is enabled on an active node, and so among <see cref="All"/>.</summary>
    public bool IsListed => _slot >= 0;

    /// <summary>Whether there is a living material and at least one triangle.</summary>
    public bool HasPicture => Material.IsAlive() && Mesh.IsAlive() && Mesh.HasTriangles;

    protected override void OnEnable()
    {
        _slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        var last = EnabledRenderers[^1];
        EnabledRenderers[last._slot = _slot] = last;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
        _slot = -1;
    }
}

/*
 * Builds a flat band between two circles and drops its points onto the terrain. The first call to
 * CreateFlagRangeMesh makes the renderer, material and mesh, and later calls refill the same mesh.
 * Ground heights are read only during a call, so call it again after moving the node.
 */
namespace Tanks.Client.Fx;

/// <summary>The green ring on the ground that marks where the flag can be captured.</summary>
public sealed class FlagRangeMeshMono : Component
{
    private const float RingWidth = 1;

    public float Radius = 1.5f;
    public float InnerRadius;
    public int Segments = 60;

    private MeshRenderer? mMeshRender;
    private Material? mMeshMat;
    private Mesh? mFlagRangeMesh;

    /// <param name="flagRangeRadius">The outer radius in world units; 0 keeps the present ring.</param>
    public void CreateFlagRangeMesh(float flagRangeRadius)
    {
        if (mFlagRangeMesh is null)
        {
            mMeshRender = Node.Add<MeshRenderer>();
            mMeshRender.Material = mMeshMat = new Material(GroundMeshes.DecalShader) { Color = new Color(0, 1, 0, 1) };
            mMeshRender.Mesh = mFlagRangeMesh = new Mesh { Name = "FlagRangeMesh" };
        }

        if (flagRangeRadius == 0) return;
        Radius = flagRangeRadius;
        // A radius of 5 gives a band from 4 to 5.
        InnerRadius = flagRangeRadius - RingWidth;
        _UpdateMesh(mFlagRangeMesh);
    }

    protected override void OnDestroy()
    {
        mMeshMat?.Destroy();
        mFlagRangeMesh?.Destroy();
    }

    /// <summary>
    /// With 60 segments there are 61 pairs, 6 degrees apart, starting at +z and passing +x at k =
    /// 15. The last pair repeats the first position with u = 1, which closes the ring.
    /// </summary>
    private void _UpdateMesh(Mesh mesh) => GroundMeshes.BuildBand(mesh, Segments + 1, uAtEnd: 1, k =>
    {
        var (sin, cos) = MathF.SinCos(MathF.PI / 2 - k * MathF.Tau / Segments);
        var outwards = new Vector3(cos, 0, sin);
        return (_CalPosY(outwards * InnerRadius), _CalPosY(outwards * Radius));
    });

    private Vector3 _CalPosY(Vector3 offset) =>
        GroundMeshes.Drop(Node.Position, offset, startHeight: 200, reach: 1000, lift: 0.1f);
}

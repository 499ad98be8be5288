/*
 * Lays a band of points along one edge and drops them onto the terrain. CreateMapSideMesh first
 * moves the node to the start corner, since the points are computed as offsets from it, then works
 * out the directions and fills the mesh. Set the width and step before that call, because the mesh
 * is built only there.
 */
namespace Tanks.Client.Fx;

/// <summary>The red strip along one edge of a map's border, lying to the left of the edge.</summary>
public sealed class MapSideMeshMono : Component
{
    // The strip overshoots both ends, so that neighbouring strips meet at the corners.
    private const float ExtraLength = 4;
    private const int LeadInSteps = 3;

    public float mSideWidth = 2;

    /// <summary>The length of a step along the strip.</summary>
    public float mPointWidth = 0.5f;

    private Vector2 mStartPos;
    private Vector2 mEndPos;
    private Vector3 mTargetDir;
    private Vector3 mTargetVerDir;
    private MeshRenderer? mMeshRender;
    private Material? mMeshMat;
    private Mesh? mSideRangeMesh;

    public void CreateMapSideMesh(Vector2 startPos, Vector2 endPos)
    {
        mStartPos = startPos;
        mEndPos = endPos;
        Node.Position = new Vector3(startPos.X, 0, startPos.Y);
        mTargetDir = new Vector3(endPos.X - startPos.X, 0, endPos.Y - startPos.Y).Normalized();
        // A quarter turn in the ground plane: an edge along +x widens towards +z.
        mTargetVerDir = new Vector3(-mTargetDir.Z, 0, mTargetDir.X);
        if (mSideRangeMesh is null)
        {
            mMeshRender = Node.Add<MeshRenderer>();
            mMeshRender.Material = mMeshMat = new Material(GroundMeshes.DecalShader) { Color = new Color(1, 0, 0, 1) };
            mMeshRender.CastShadows = mMeshRender.ReceiveShadows = false;
            mMeshRender.Mesh = mSideRangeMesh = new Mesh { Name = "FlagRangeMesh" };
        }

        // A width of 0 leaves the mesh as it was, which is empty on the first call.
        if (mSideWidth != 0) _UpdateMesh(mSideRangeMesh);
    }

    protected override void OnDestroy()
    {
        mMeshMat?.Destroy();
        mSideRangeMesh?.Destroy();
    }

    private void _UpdateMesh(Mesh mesh)
    {
        // An edge of 10 with steps of 0.5 gives 14 / 0.5 = 28 pairs, reaching from 1.5 before the
        // start to 2 past the end.
        int pairs = (int)MathF.Ceiling((Vector2.Distance(mStartPos, mEndPos) + ExtraLength) / mPointWidth);
        GroundMeshes.BuildBand(mesh, pairs, uAtEnd: 2, k =>
        {
            var along = mTargetDir * ((k - LeadInSteps) * mPointWidth);
            return (_CalPosY(along), _CalPosY(along + mTargetVerDir * mSideWidth));
        });
    }

    /// <summary>
    /// The node lies at height 0, so terrain between 500 and -1500 is found.
    /// </summary>
    private Vector3 _CalPosY(Vector3 offset) =>
        GroundMeshes.Drop(Node.Position, offset, startHeight: 500, reach: 2000, lift: 0.5f);
}

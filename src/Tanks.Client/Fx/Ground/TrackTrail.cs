namespace Tanks.Client.Fx;

/// <summary>The mark that one track leaves: a ribbon that grows by a pair of points a unit and fades from its tail.</summary>
/// <remarks>The points run from the generator to the ribbon's object, so that object has to be turned half a turn.</remarks>
public sealed class TrackTrail(SceneObject parent, SceneObject generator)
{
    private const int Capacity = 50;
    private const float HalfWidth = 0.25f;
    private const float Lift = 0.1f;

    /// <summary>The travel that adds a pair.</summary>
    private const float mGenDistance = 1;

    /// <summary>A jump this long is a respawn or a correction, and wipes the ribbon.</summary>
    private const float mClearDistance = 5;

    /// <summary>The ages, in seconds, at which a pair starts to fade and is gone.</summary>
    private const float mFadeTime = 1, mVanishTime = 2;

    private readonly SceneObject mParent = parent;
    private readonly SceneObject mGenerator = generator;
    private readonly Renderer? mRender = parent.Get<Renderer>();
    private readonly List<Vector3> mVertexs = new(Capacity);
    private readonly List<Vector2> mUvs = new(Capacity);
    private readonly List<int> mIndices = new(Capacity);
    private readonly List<float> mTimes = new(Capacity);
    private Mesh? mTrailMesh;
    private Action<Mesh>? mBuild;
    private Vector3 mLastGenPos;

    /// <summary>The pairs added since the ribbon began, expired ones included: the tread's v coordinate.</summary>
    private int mPairsAdded;

    public SceneObject GetParent() => mParent;

    public bool IsRendererVisible() => mRender.IsAlive() && mRender.Enabled;

    public void ShowRenderer(bool show)
    {
        if (mRender.IsAlive()) mRender.Enabled = show;
    }

    public void SetLastGenPos()
    {
        if (mGenerator.IsAlive()) mLastGenPos = mGenerator.Position;
    }

    /// <summary>A little above the terrain at a point, or 0 off the terrain.</summary>
    public static float GetPointY(float x, float z)
    {
        var down = new Ray(new Vector3(x, 100, z), Vectors.Down);
        return Physics.Raycast(down, out var hit, 1000, 1 << LayerHelper.TerrainLayer) ? hit.Point.Y + Lift : 0;
    }

    public void Run()
    {
        if (!mParent.IsAlive() || !mGenerator.IsAlive()) return;
        UpdateColor();

        float travelled = Vector3.Distance(mLastGenPos, mGenerator.Position);
        if (mVertexs.Count > 0 && travelled >= mClearDistance)
        {
            Clear();
            return;
        }

        if (travelled <= mGenDistance) return;
        mLastGenPos = mGenerator.Position;
        if (mTrailMesh is null)
        {
            mRender?.Mesh = mTrailMesh = new Mesh();
            return;
        }

        if (mVertexs.Count == 0)
        {
            mParent.Position = mLastGenPos with { Y = 0 };
            AddPoint();
        }

        AddPoint();
        UpdateMesh(mTrailMesh);
    }

    public void Clear()
    {
        mVertexs.Clear();
        mUvs.Clear();
        mIndices.Clear();
        mTimes.Clear();
        mPairsAdded = 0;
        mTrailMesh?.Clear();
        mTrailMesh?.Unload(); // its owner clears it last of all, and the graphics card need not keep an empty mesh
    }

    private void AddPoint()
    {
        var centre = (mParent.Position - mLastGenPos) with { Y = mLastGenPos.Y + Lift };
        var half = (mGenerator.Right * HalfWidth) with { Y = 0 };
        mVertexs.AddRange(centre - half, centre + half);
        mUvs.AddRange(new Vector2(0, mPairsAdded), new Vector2(1, mPairsAdded));
        mTimes.Add(Time.Now);
        mPairsAdded++;

        int c = mVertexs.Count;
        if (c >= 4) mIndices.AddRange(c - 4, c - 3, c - 2, c - 3, c - 1, c - 2);
    }

    /// <summary>Drops the oldest pairs at once: one by one, a long ribbon would be shifted along again for each.</summary>
    private void RemoveOldest(int pairs)
    {
        if (mTimes.Count - pairs < 2)
        {
            Clear();
            return;
        }

        mVertexs.RemoveRange(0, 2 * pairs);
        mUvs.RemoveRange(0, 2 * pairs);
        mTimes.RemoveRange(0, pairs);

        // Every quad has the same pattern of indices, so it is the last ones' that are now too many.
        mIndices.RemoveRange(mIndices.Count - 6 * pairs, 6 * pairs);
    }

    private void UpdateColor()
    {
        if (mTrailMesh is null || mTimes.Count == 0) return;
        int expired = 0;
        while (expired < mTimes.Count && Time.Now - mTimes[expired] > mVanishTime) expired++;
        if (expired > 0) RemoveOldest(expired);
        if (mTimes.Count > 0 && (expired > 0 || Time.Now - mTimes[0] > mFadeTime)) UpdateMesh(mTrailMesh);
    }

    /// <summary>The mesh is made when it is read, so as it is drawn: a ribbon that is not drawn costs only its points.</summary>
    private void UpdateMesh(Mesh mesh) => mesh.BuildWhenRead(mBuild ??= Build);

    private void Build(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetPositions(mVertexs);
        mesh.SetUvs(mUvs);
        mesh.SetIndices(mIndices);
        mesh.FillColors(Color.White);

        // A pair's colour follows from its age alone; only the tail fades.
        var colors = mesh.ChangeColors();
        for (int pair = 0; pair < mTimes.Count; pair++)
        {
            float age = Time.Now - mTimes[pair];
            if (age <= mFadeTime) break;
            colors[2 * pair] = colors[2 * pair + 1] = Color.White.WithAlpha(Maths.InverseLerp(mVanishTime, mFadeTime, age));
        }
    }
}

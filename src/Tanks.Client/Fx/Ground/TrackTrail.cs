using System.Runtime.InteropServices;

namespace Tanks.Client.Fx;

/// <summary>The mark that one track leaves: a ribbon that grows by a pair of points a unit and fades from its tail.</summary>
/// <remarks>The points run from the generator to the ribbon's object, so that object has to be turned half a turn.</remarks>
public sealed class TrackTrail(SceneObject parent, SceneObject generator)
{
    private const int Capacity = 16;
    private const float HalfWidth = 0.25f;
    private const float Lift = 0.1f;

    /// <summary>The travel that adds a pair.</summary>
    private const float mGenDistance = 1;

    /// <summary>A jump this long is a respawn or a correction, and wipes the ribbon.</summary>
    private const float mClearDistance = 5;

    /// <summary>The ages, in seconds, at which a pair starts to fade and is gone.</summary>
    private const float mFadeTime = 1, mVanishTime = 2;

    // What a build writes into the mesh, shared by every ribbon: only one builds at a time. The triangles of the first n quads
    // are the same for every ribbon.
    private static readonly List<Vector3> BuiltPositions = [];
    private static readonly List<Vector2> BuiltUvs = [];
    private static readonly List<Color> BuiltColors = [];
    private static readonly List<int> QuadIndices = [];

    private readonly SceneObject mParent = parent;
    private readonly SceneObject mGenerator = generator;
    private readonly Renderer? mRender = parent.Get<Renderer>();

    /// <summary>The living pairs, oldest first from <see cref="mOldest"/>, round the end of the array.</summary>
    private Pair[] mPairs = new Pair[Capacity];

    private int mOldest, mCount;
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
        if (mCount > 0 && travelled >= mClearDistance)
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

        if (mCount == 0)
        {
            mParent.Position = mLastGenPos with { Y = 0 };
            AddPoint();
        }

        AddPoint();
        UpdateMesh(mTrailMesh);
    }

    public void Clear()
    {
        (mOldest, mCount, mPairsAdded) = (0, 0, 0);
        mTrailMesh?.Clear();
        mTrailMesh?.Unload(); // its owner clears it last of all, and the graphics card need not keep an empty mesh
    }

    private ref Pair At(int age) => ref mPairs[(mOldest + age) % mPairs.Length];

    private void AddPoint()
    {
        if (mCount == mPairs.Length)
        {
            var longer = new Pair[mPairs.Length * 2];
            for (int i = 0; i < mCount; i++) longer[i] = At(i);
            (mPairs, mOldest) = (longer, 0);
        }

        var centre = (mParent.Position - mLastGenPos) with { Y = mLastGenPos.Y + Lift };
        var half = (mGenerator.Right * HalfWidth) with { Y = 0 };
        At(mCount++) = new Pair(centre - half, centre + half, Time.Now);
        mPairsAdded++;
    }

    /// <summary>Drops the oldest pairs; a ribbon needs two to show anything.</summary>
    private void RemoveOldest(int pairs)
    {
        if (mCount - pairs < 2)
        {
            Clear();
            return;
        }

        mOldest = (mOldest + pairs) % mPairs.Length;
        mCount -= pairs;
    }

    private void UpdateColor()
    {
        if (mTrailMesh is null || mCount == 0) return;
        int expired = 0;
        while (expired < mCount && Time.Now - At(expired).Born > mVanishTime) expired++;
        if (expired > 0) RemoveOldest(expired);
        if (mCount > 0 && (expired > 0 || Time.Now - At(0).Born > mFadeTime)) UpdateMesh(mTrailMesh);
    }

    /// <summary>The mesh is made when it is read, so as it is drawn: a ribbon that is not drawn costs only its points.</summary>
    private void UpdateMesh(Mesh mesh) => mesh.BuildWhenRead(mBuild ??= Build);

    private void Build(Mesh mesh)
    {
        BuiltPositions.Clear();
        BuiltUvs.Clear();
        BuiltColors.Clear();
        for (int age = 0, v = mPairsAdded - mCount; age < mCount; age++, v++)
        {
            ref readonly var pair = ref At(age);
            BuiltPositions.AddRange(pair.Left, pair.Right);

            // A pair's colour follows from its age alone; only the tail fades.
            float fade = Maths.InverseLerp(mVanishTime, mFadeTime, Time.Now - pair.Born);
            BuiltColors.AddRange(Color.White.WithAlpha(fade), Color.White.WithAlpha(fade));
            BuiltUvs.AddRange(new Vector2(0, v), new Vector2(1, v));
        }

        int indices = 6 * Math.Max(mCount - 1, 0);
        for (int c = QuadIndices.Count / 6 * 2 + 4; QuadIndices.Count < indices; c += 2)
            QuadIndices.AddRange(c - 4, c - 3, c - 2, c - 3, c - 1, c - 2);

        mesh.Clear();
        mesh.SetPositions(BuiltPositions);
        mesh.SetUvs(BuiltUvs);
        mesh.SetIndices(CollectionsMarshal.AsSpan(QuadIndices)[..indices]);
        mesh.SetColors(BuiltColors);
    }

    /// <summary>The two points across the track where it passed, and when.</summary>
    private readonly record struct Pair(Vector3 Left, Vector3 Right, float Born);
}

namespace Tanks.Client.Ui;

/// <summary>
/// A stage for a tank model in a screen: it moves, turns and lights the tank and changes its parts. The indices are the
/// scripts' numbers; one that its list does not have does nothing.
/// </summary>
public sealed class TankRootManager : Component
{
    private const float InstantSeconds = 0.0001f;

    /// <summary>The heading that stands for the idle spin.</summary>
    private const int Spinning = 0;

    public SceneObject? tankObj;

    public PositionTween? tweenPosTank;
    public float mMoveTime = 0.3f;
    public Vector3[] tankPosition = [new(-0.66f, -5.39f, 14.88f), new(5, -5.39f, 14.88f)];

    /// <summary>The idle spin, which takes <see cref="mRotateTime"/> for a full turn.</summary>
    public RotationTween? tweenLoopRotTank;

    public float mRotateTime = 10;

    /// <summary>The turn to a heading, which takes <see cref="mRoatteTime"/>.</summary>
    public RotationTween? tweenRotTank;

    public float mRoatteTime = 0.3f;
    public Vector3[] tankRotate = [new(0, -140, 0), new(0, 100, 0), new(0, -74, 0), new(0, 173, 0), new(0, -150, 0)];

    // One of each for every position light: yellow runs on the chosen one, blue on the others.
    public Tween?[] tweenColorYellow = [];
    public Tween?[] tweenColorBlue = [];

    /// <summary>The model's four parts, which take their meshes from the four lists below by tank type.</summary>
    public MeshRenderer?[] mAllMesh = [];

    public Mesh?[] ATK1 = [];
    public Mesh?[] ATK2 = [];
    public Mesh?[] Motion1 = [];
    public Mesh?[] Motion2 = [];

    private int mRotatePosID;

    public void SetTankType(double tanktype)
    {
        Mesh?[][] parts = [ATK1, ATK2, Motion1, Motion2];
        if (mAllMesh.Length < parts.Length || !Array.TrueForAll(parts, meshes => IsIndex(tanktype, meshes))) return;
        foreach (var (renderer, meshes) in mAllMesh.Zip(parts)) renderer?.Mesh = meshes[(int)tanktype];
    }

    public void MoveToPos(double pos, bool soon)
    {
        if (!IsIndex(pos, tankPosition) || !tankObj.IsAlive() || !tweenPosTank.IsAlive()) return;
        (tweenPosTank.From, tweenPosTank.To) = (tankObj.LocalPosition, tankPosition[(int)pos]);
        tweenPosTank.Restart(soon ? InstantSeconds : mMoveTime);
    }

    /// <summary>Turns the tank to a heading; 0 starts the idle spin anew.</summary>
    public void RotateToPos(double posid)
    {
        if (!IsIndex(posid, tankRotate) || !tankObj.IsAlive()) return;
        int heading = (int)posid;
        if (heading != Spinning && heading == mRotatePosID) return;
        mRotatePosID = heading;

        var angles = tankObj.LocalEulerAngles;
        if (heading == Spinning) Turn(tweenLoopRotTank, tweenRotTank, angles, angles + new Vector3(0, 360, 0), mRotateTime);
        else Turn(tweenRotTank, tweenLoopRotTank, angles, tankRotate[heading], mRoatteTime);
    }

    public void SetPosLight(double posid)
    {
        for (int i = 0; i < tweenColorYellow.Length; i++) tweenColorYellow[i]?.Enabled = i == (int)posid;
        for (int i = 0; i < tweenColorBlue.Length; i++) tweenColorBlue[i]?.Enabled = i != (int)posid;
    }

    private static bool IsIndex(double number, Array list) => number >= 0 && number < list.Length;

    private static void Turn(RotationTween? tween, RotationTween? rival, Vector3 from, Vector3 to, float seconds)
    {
        rival?.Enabled = false;
        if (!tween.IsAlive()) return;
        (tween.From, tween.To) = (from, to);
        tween.Restart(seconds);
    }
}

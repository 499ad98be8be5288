using static Tanks.Client.Fx.MX_Player_comp;

namespace Tanks.Client.Fx;

/// <summary>Moves a previewed effect along a simple path, and destroys it at the end of its life.</summary>
public sealed class MX_Play_Motion : Component
{
    private const float Gravity = 9.8f;
    private const float RiseShare = 0.988f;

    /// <summary>A ring's turn in degrees per unit travelled, at one unit from the camera.</summary>
    private const float RingTurn = 180;

    /// <summary>Units per second.</summary>
    public float speed;

    /// <summary>Turns with the motion.</summary>
    public bool rot = true;

    /// <summary>A <see cref="motionmode"/>.</summary>
    public int type;

    /// <summary>In seconds.</summary>
    public float life = 5;

    private float dis = 360;
    private float high = Gravity;
    private float timer;
    private Vector3 movdirec;
    private Vector3 lokdirec;

    // On a ring without turning: the heading, and the orientation that is shown.
    private Quaternion tmp = Quaternion.Identity;
    private Quaternion tmpB = Quaternion.Identity;

    // Not in Awake: the spawner sets the fields after it has added the component.
    protected override void Start()
    {
        (timer, high, movdirec, lokdirec) = (life, speed, Node.Forward, Node.Position);
        tmp = tmpB = Node.Rotation;
        if (Camera.Main is { } camera && Vector3.Distance(camera.Node.Position, Node.Position) is > 0 and var distance)
        {
            dis = RingTurn / distance;
        }
    }

    protected override void FixedUpdate()
    {
        timer -= Time.FixedDelta;
        if (timer <= 0) Node.Destroy();
    }

    protected override void Update()
    {
        float step = speed * Time.Delta;
        switch ((motionmode)type)
        {
            case motionmode.line:
                Node.Position += movdirec * step;
                break;
            case motionmode.ring:
                Circle(step);
                break;
            case motionmode.throwline:
                high -= Gravity * Time.Delta;
                Fly(movdirec * step + Vectors.Up * (Time.Delta * high * RiseShare));
                break;
            case motionmode.up:
                Fly(Vectors.Up * step);
                break;
            case motionmode.fall:
                Fly(Vectors.Down * step);
                break;
        }
    }

    private void Circle(float step)
    {
        if (!rot) Node.Rotation = tmp;
        Node.Position += Node.Forward * step;
        Node.Rotate(new Vector3(0, step * dis, 0));
        if (!rot) (tmp, Node.Rotation) = (Node.Rotation, tmpB);
    }

    private void Fly(Vector3 offset)
    {
        Node.Position += offset;
        if (rot && Node.Position != lokdirec) Node.Rotation = Rotations.Look(Node.Position - lokdirec);
        lokdirec = Node.Position;
    }
}

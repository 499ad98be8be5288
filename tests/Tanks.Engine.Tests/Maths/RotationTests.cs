/*
 * Pins down the conventions of rotations and of the node tree: which way angles turn, how world
 * values follow from parents, and when a changed parent keeps the world place or the local one.
 * The expected numbers are worked out by hand from small trees of nodes.
 */
namespace Tanks.Engine.Tests;

public sealed class RotationTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(90, 0, 0, -1, 0)]
    [InlineData(-45, 180, 0, 0.7071f, -0.7071f)]
    public void Positive_yaw_turns_right_and_positive_pitch_down(float pitch, float yaw, float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        Near.Equal(forward, Rotations.Euler(pitch, yaw, 0).Rotate(Vectors.Forward));
        // The way back must give the same angles, even looking straight down, where yaw and roll
        // could stand in for each other.
        Near.Equal(new Vector3(Maths.WrapAngle(pitch), yaw, 0), Rotations.Look(forward).ToEuler(), 0.01f);
    }

    [Theory]
    [InlineData(0, -10, 0)]
    [InlineData(33, -80, 15)]
    [InlineData(33, 45, -170)]
    public void Euler_angles_survive_read_modify_write(float parentYaw, float pitch, float roll)
    {
        var node = new SceneObject("child", new SceneObject { EulerAngles = new Vector3(0, parentYaw, 0) });
        node.Rotation = Rotations.Euler(pitch, 0, roll);
        // Each turn reads the world angles and writes them back under a turned parent, so small
        // errors would add up. 1000 degrees are two full turns and 280.
        for (var i = 0; i < 1000; i++) node.EulerAngles += new Vector3(0, 1, 0);
        Near.Equal(new Vector3(Maths.WrapAngle(pitch), 280, Maths.WrapAngle(roll)), node.EulerAngles, 0.1f);
    }

    [Fact]
    public void A_new_parent_keeps_the_place_in_the_world()
    {
        var parent = new SceneObject { Position = new(5, 1, 2), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var node = new SceneObject { Position = new(7, 1, 2), Parent = parent };
        // The node is 2 along world X, which is forward for a parent turned by 90; the parent's
        // scale of 2 halves that to 1.
        Near.Equal(new Vector3(0, 0, 1), node.LocalPosition);
        parent.Position += Vectors.Up;
        Near.Equal(new Vector3(7, 2, 2), node.Position);
        Near.Equal(Vector3.One, node.WorldScale);
    }

    [Fact]
    public void A_move_reaches_every_node_below_that_was_read_since_the_last_move()
    {
        var root = new SceneObject("root");
        var arm = new SceneObject("arm", root) { LocalPosition = new(1, 0, 0) };
        var hand = new SceneObject("hand", arm) { LocalPosition = new(1, 0, 0) };
        var other = new SceneObject("other") { Position = new(0, 10, 0) };
        for (var step = 1; step <= 3; step++)
        {
            // This read matters: it has the place worked out before the nodes above move, so a
            // stale one would show in the next check.
            Near.Equal(new(2, 0, 5 * step - 5), hand.Position);
            arm.LocalRotation = Rotations.Euler(0, 90, 0);
            root.Position = new(0, 0, 5 * step);
            // With the arm turned by 90 its X points along -Z, so the hand is 1 behind the arm,
            // which stands at 1, 0, 5 * step.
            Near.Equal(new(1, 0, 5 * step - 1), hand.Position);
            arm.LocalRotation = Quaternion.Identity;
        }

        // Unlike setting Parent, SetParent here keeps the local place: 1, 0, 0 under a node at
        // height 10 gives 1, 10, 0.
        hand.SetParent(other);
        Near.Equal(new(1, 10, 0), hand.Position);
        root.Position = Vector3.Zero;
        other.Position = new(0, 20, 0);
        Near.Equal(new(1, 20, 0), hand.Position);

        hand.SetParent(arm);
        Near.Equal(new(2, 0, 0), hand.Position);
        other.Position = Vector3.Zero;
        root.Position = new(0, 0, 1);
        Near.Equal(new(2, 0, 1), hand.Position);
    }
}

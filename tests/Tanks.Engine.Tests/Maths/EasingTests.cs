/*
 * Checks curves, gradients, interpolation and the handling of zero directions by plain calls with
 * worked numbers; no engine is stepped.
 */
namespace Tanks.Engine.Tests;

public sealed class EasingTests
{
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.25f, 0.15625f, 0.296875f)]
    [InlineData(0.5f, 0.5f, 0.625f)]
    [InlineData(2, 1, 1)]
    public void Curves_ease_between_their_keys_and_stay_level_outside_them(float time, float level, float steep)
    {
        // Without slopes the curve is 3t² - 2t³, so 0.25 gives 0.15625. A slope of 1 at the first
        // key adds t³ - 2t² + t, there 0.140625, which makes 0.296875.
        var (flat, leaning) = (new Curve(new(0, 0), new(1, 1)), new Curve(new(0, 0, 1, 1), new(1, 1)));
        Assert.Equal((level, steep), (flat.Evaluate(time), leaning.Evaluate(time)));
    }

    [Fact]
    public void Gradients_blend_straight_and_stay_level_outside_their_stops()
    {
        // The stops are given last first, so they must be put in order; 0.75 then lies half way
        // from black to white.
        var dusk = new Gradient(new(1, Color.White), new(0.5f, Color.Black));
        Assert.Equal(
            [Color.Black, Color.Black, new Color(0.5f, 0.5f, 0.5f), Color.White],
            new[] { -3, 0.5f, 0.75f, 9 }.Select(dusk.Evaluate));
    }

    [Fact]
    public void Nothing_has_no_direction_and_blending_stops_at_its_ends()
    {
        var node = new SceneObject { EulerAngles = new Vector3(10, 20, 0) };
        node.Forward = Vector3.Zero;
        node.LookAt(node.Position);
        Near.Equal(new Vector3(10, 20, 0), node.EulerAngles);

        // A length of 1e-7 counts as zero and is not stretched to a unit vector.
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f, 0, 0).Normalized());
        Assert.Equal((10f, 0f), (Maths.Lerp(0, 10, 1.5f), Maths.Lerp(0, 10, -1)));
        Near.Equal(Vector3.One, Vectors.Lerp(Vector3.Zero, Vector3.One, 7));
    }
}

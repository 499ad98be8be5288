namespace Tanks.Client.Fx;

/// <summary>Aids for whoever authors an effect.</summary>
public static class MX_Helper
{
    private const float HalfLength = 0.1f;
    private const float Seconds = 2;

    /// <summary>Marks where a node is with a small cross, for a moment.</summary>
    public static void locator(SceneObject node)
    {
        Bar(Vectors.Up, Color.Yellow);
        Bar(Vectors.Right, Color.Red);
        Bar(Vectors.Forward, Color.Blue);

        void Bar(Vector3 axis, Color color) =>
            DebugLines.Line(node.Position - axis * HalfLength, node.Position + axis * HalfLength, color, Seconds);
    }
}

namespace Tanks.Client.World;

/// <summary>One step of a tank's hit probability by distance.</summary>
public sealed class GoalPro
{
    public int minRadius;
    public int maxRadius;
    public float initPro;
    public float finalPro;
}

namespace Tanks.Client.Fx;

/// <summary>How an effect that is previewed at a hard point moves.</summary>
public sealed class MX_Player_comp
{
    public bool orbit = true;
    public float speed = 150;
    public float delay;
    public float life = 3;
    public motionmode inMode;

    public enum motionmode { line, ring, throwline, up, fall, none }
}

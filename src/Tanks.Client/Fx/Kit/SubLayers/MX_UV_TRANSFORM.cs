namespace Tanks.Client.Fx;

/// <summary>Scrolls the layer's texture, steadily or by a curve.</summary>
public sealed class MX_UV_TRANSFORM : UvSubLayer
{
    public float Xscale = 1, Yscale = 1;
    public float Xoffest, Yoffest;

    /// <summary>Texture widths in one <see cref="MX_SUB_LAYER.Lasttime"/>.</summary>
    public float Xspeed = 1, Yspeed;

    /// <summary>Scroll by the motion curve times the target, in place of the speed.</summary>
    public bool CurveXoffest, CurveYoffest;
    public float targetXoffest = 1, targetYoffest = 1;
    public Curve Xmotion = DefaultCurves.EasedRamp, Ymotion = DefaultCurves.EasedRamp;

    /// <summary>A note for the authoring tools; the texture's own setting decides.</summary>
    public bool repeatTex = true;

    protected override void Animate(float curveTime)
    {
        var fn = new Vector2(
            CurveXoffest ? targetXoffest * Xmotion.Evaluate(curveTime) : curveTime * Xspeed,
            CurveYoffest ? targetYoffest * Ymotion.Evaluate(curveTime) : curveTime * Yspeed);
        ShowUvs(new Vector2(Xscale, Yscale), new Vector2(Xoffest, Yoffest) + fn);
    }
}

/*
 * Multiplies the vertex colours captured at the first play by the gradient's colour, so tints do
 * not build up from frame to frame.
 */
namespace Tanks.Client.Fx;

/// <summary>Tints the layer's vertices by a gradient.</summary>
public sealed class MX_COLOR : TimedSubLayer
{
    public Gradient ColorGra = new();
    public bool BeLoop;

    private Color[] vertexColorlist = [];
    private Color[] changeColor = [];

    protected override void Capture()
    {
        if (mMsh is null) return;
        // White gives the tint something to multiply without changing it.
        if (mMsh.Colors.IsEmpty) mMsh.FillColors(Color.White);
        vertexColorlist = mMsh.Colors.ToArray();
        changeColor = new Color[vertexColorlist.Length];
    }

    protected override void Animate(float curveTime)
    {
        if (mMsh is null) return;
        var tint = ColorGra.Evaluate(curveTime);
        for (int i = 0; i < changeColor.Length; i++) changeColor[i] = vertexColorlist[i] * tint;
        mMsh.SetColors(changeColor);
        // After a curve time of 1.2, the next run goes on from 0.2.
        if (BeLoop && curveTime >= 1) Rewind();
    }
}

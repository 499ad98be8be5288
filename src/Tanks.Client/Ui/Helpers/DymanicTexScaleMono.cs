namespace Tanks.Client.Ui;

/// <summary>Enlarges the background picture on its node on narrow screens.</summary>
public sealed class DymanicTexScaleMono : Component
{
    /// <summary>How far the picture moves to the right on the narrowest screens.</summary>
    public int DeltaPosChangeLev3;

    /// <param name="aspect">The screen's width over its height.</param>
    public void ResetBgScale(float aspect)
    {
        if (Node.Get<Picture>() is null) return;
        if (aspect is > 1.4f and < 1.7f)
        {
            Node.LocalScale = new Vector3(1.2f, 1.2f, 1);
        }
        else if (aspect is > 1.3f and <= 1.4f)
        {
            Node.LocalScale = new Vector3(1.4f);
            Node.LocalPosition += new Vector3(DeltaPosChangeLev3, 0, 0);
        }
    }

    protected override void Start() => ResetBgScale((float)Screen.Width / Screen.Height);
}

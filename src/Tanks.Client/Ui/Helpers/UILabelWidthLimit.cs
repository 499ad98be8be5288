namespace Tanks.Client.Ui;

/// <summary>Lets the label on its node grow to a width, and wraps it from there on.</summary>
public sealed class UILabelWidthLimit : Component
{
    /// <summary>Below 1 there is no limit.</summary>
    public int maxWidth;

    private Label? mUILabel;

    protected override void Start() => mUILabel = Node.Get<Label>();

    protected override void Update()
    {
        if (!mUILabel.IsAlive()) return;
        if (mUILabel.Overflow == Overflow.ResizeFreely && maxWidth >= 1 && mUILabel.Width > maxWidth)
        {
            (mUILabel.Overflow, mUILabel.Width) = (Overflow.ResizeHeight, maxWidth);
        }
        else if (mUILabel.Overflow == Overflow.ResizeHeight && mUILabel.Height / mUILabel.FontSize <= 1)
        {
            mUILabel.Overflow = Overflow.ResizeFreely;
        }
    }
}

namespace Tanks.Client.Ui;

/// <summary>The seconds between the appearances of a scroll view's rows.</summary>
public sealed class UIScrollViewGroup
{
    public ScrollView? mScrollView;
    public float mSpaceTime;

    public float GetSpaceTime() => mSpaceTime;
}

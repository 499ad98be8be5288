namespace Tanks.Client.Ui;

/// <summary>The seconds between the appearances of a grid's cells.</summary>
public sealed class UiGridGroup
{
    public Grid? mGrid;
    public float mSpaceTime;

    public float GetSpaceTime() => mSpaceTime;
}

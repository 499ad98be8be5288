namespace Tanks.Client.Ui;

/// <summary>How long a label's number takes to count up. The scripts do the counting.</summary>
public sealed class UINumGroup
{
    public Label? mLabel;
    public float mPlayTime;

    public void PlayNumAni() { }
}

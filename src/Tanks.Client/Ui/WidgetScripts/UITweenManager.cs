namespace Tanks.Client.Ui;

/// <summary>A screen's animations, which its script starts by index and whose times it reads.</summary>
public sealed class UITweenManager : Component
{
    private const float NotListed = -1;

    public UITweenGroup[] group = [];
    public UINumGroup[] numgroup = [];
    public UiGridGroup[] gridgroup = [];

    /// <summary>The group that <see cref="EditTween"/> plays.</summary>
    public int SelectOneGroup;

    /// <summary>Plays a group and returns the seconds that it takes.</summary>
    public float PlayGroupTween(int groupid) => UITweenGroup.Play(group, groupid)?.mPlayTime ?? 0;

    public float GetNumAniTime(Label? label) => Array.Find(numgroup, entry => entry.mLabel == label)?.mPlayTime ?? NotListed;

    public float GetGridTime(Grid? onegrid) => Array.Find(gridgroup, entry => entry.mGrid == onegrid)?.mSpaceTime ?? NotListed;

    public void EditTween() => PlayGroupTween(SelectOneGroup);
}

namespace Tanks.Client.Ui;

/// <summary>Tweens that play together.</summary>
public sealed class UITweenGroup
{
    public Tween?[] mAllTween = [];

    /// <summary>The seconds that the group takes, as its template states them.</summary>
    public float mPlayTime;

    public void PlayAllTween()
    {
        foreach (var tween in mAllTween) tween.OrNull()?.Restart();
    }

    /// <summary>Plays one of the groups and returns it. An index outside them is logged.</summary>
    internal static UITweenGroup? Play(UITweenGroup?[] groups, int index)
    {
        var group = groups.ElementAtOrDefault(index);
        if (group is null) LoggerHelper.Error($"Tweengroupid超出范围 id: {index}");
        group?.PlayAllTween();
        return group;
    }
}

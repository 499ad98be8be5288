namespace Tanks.Client.Ui;

/// <summary>A bar of buttons of which one is selected, with a cursor that glides to it. Its lists go by button.</summary>
public sealed class UIButtonTweenMgr : Component
{
    private const int NoButton = -1;

    /// <summary>What plays when a button becomes selected.</summary>
    public UITweenGroup[] PlayTweenGroup = [];

    /// <summary>What plays when it stops being selected.</summary>
    public UITweenGroup[] BackTweenGroup = [];

    public SceneObject?[] TranButtons = [];
    public SceneObject?[] TranCursorParents = [];
    public PositionTween? CursorTweens;

    /// <summary>The index of the selected button.</summary>
    public int lastid = NoButton;

    /// <summary>Selects a button and returns the seconds that this takes.</summary>
    public float PlayTweenByTran(SceneObject? tran, bool playSound)
    {
        if (playSound) SoundSystem.Instance.PlayUISoundByTableID(SoundIds.ButtonBar);
        int index = Array.IndexOf(TranButtons, tran);
        if (index < 0 || index == lastid) return 0;

        BackGroupTween(lastid);
        float seconds = PlayGroupTween(index);
        PlayCursorTween(index);
        return seconds;
    }

    private void BackGroupTween(int groupid)
    {
        if (lastid != NoButton) UITweenGroup.Play(BackTweenGroup, groupid);
    }

    private float PlayGroupTween(int groupid)
    {
        if (UITweenGroup.Play(PlayTweenGroup, groupid) is not { } played) return 0;
        lastid = groupid;
        return played.mPlayTime;
    }

    private void PlayCursorTween(int tweenid)
    {
        if (TranCursorParents.Length == 0) EngineLog.Info("光标父级为空");
        if (TranCursorParents.ElementAtOrDefault(tweenid).OrNull() is not { } parent || !CursorTweens.IsAlive()) return;

        var cursor = CursorTweens.Node;
        cursor.SetParent(parent, keepWorldPose: true);
        (cursor.LocalScale, cursor.LocalRotation) = (Vector3.One, Quaternion.Identity);
        (CursorTweens.From, CursorTweens.To) = (cursor.LocalPosition, Vector3.Zero);
        CursorTweens.Restart();
    }
}

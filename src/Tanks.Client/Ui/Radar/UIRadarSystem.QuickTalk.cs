/*
 * Plays a ripple on the icon of whoever spoke. OnFriendQuickTalkCmd takes an idle ripple from the
 * queue or builds one, and _UpdateAllQuickTalkData returns it there once its time is up.
 */
namespace Tanks.Client.Ui;

// The ripples that show who sent a quick chat.
public sealed partial class UIRadarSystem
{
    private const string mQuickTalkPrefabPath = "TankFight/UIRadarChatAni";

    private readonly List<UIRadarQuickTalkCtrl> mAllQuickTalkAnimList = [];
    private readonly Queue<UIRadarQuickTalkCtrl> mCanUseQuickTalkAnimList = [];
    private readonly List<UIRadarQuickTalkCtrl> mNeedDelAnimList = [];

    public void OnFriendQuickTalkCmd(gsCharacter? speaker)
    {
        if (!IsOpen) return;
        // Enemies are not searched, so a speaker without a friend's entry shows nothing.
        var entry = speaker == mMainCharacter ? mMainCHarRadarInfo : mFriendRadarList.Find(each => each.TargetChar == speaker);
        if (entry is null) return;

        if (!mCanUseQuickTalkAnimList.TryDequeue(out var ripple)) ripple = InitUIObj<UIRadarQuickTalkCtrl>(mQuickTalkPrefabPath);
        AddItemToTheParent(ripple.Node, entry.TargetPosSprite.Node);
        ripple.Node.Active = true;
        ripple.Play();
        mAllQuickTalkAnimList.Add(ripple);
    }

    private void _UpdateAllQuickTalkData(UIRadarCtrl view)
    {
        foreach (var ripple in mAllQuickTalkAnimList)
        {
            ripple.CurPlayedTime += Time.Delta;
            if (ripple.CurPlayedTime >= ripple.DurationTime) mNeedDelAnimList.Add(ripple);
        }

        // The ended ripples are gathered first and removed here, because removing from a list
        // inside its own foreach throws.
        foreach (var ripple in mNeedDelAnimList)
        {
            mAllQuickTalkAnimList.Remove(ripple);
            ripple.ResetAllData();
            ripple.Node.Active = false;
            AddItemToTheParent(ripple.Node, view.Node);
            mCanUseQuickTalkAnimList.Enqueue(ripple);
        }
        mNeedDelAnimList.Clear();
    }
}
